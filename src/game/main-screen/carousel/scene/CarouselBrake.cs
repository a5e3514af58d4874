using Quil.ToolKit.ApplicationState;

namespace Glyphora.MainScreen;

/// <summary>Holds the carousel still while the screen is being left.</summary>
public sealed class CarouselBrake : Behaviour
{
    private AppState appState = null!;

    protected override void OnCreate() => (appState, GameIconsScript.GameChoosed) = (AppState.instance, false);

    protected override void OnUpdate() => appState.breakScroll = GameIconsScript.GameChoosed;

    protected override void OnDestroy() => appState.breakScroll = false;
}
