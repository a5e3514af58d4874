namespace Quil.ToolKit.AdvertisementService.Services;

/// <summary>Passes pause and resume on to whoever listens.</summary>
public sealed class ApplicationLifetimeListener
{
    public event Action<bool>? OnApplicationPause;

    public void Pause() => OnApplicationPause?.Invoke(true);

    public void Resume() => OnApplicationPause?.Invoke(false);
}
