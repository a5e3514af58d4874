namespace Quil.ToolKit.StandardMenus.RateApp.RateApp;

/// <summary>Outlives the rate view, to tell the flow when the application is left and when it comes back.</summary>
public sealed class RateMenuPauseListener : Behaviour
{
    public event Action<bool>? Paused;

    protected override void OnPause(bool paused) => Paused?.Invoke(paused);
}
