using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Remotes;

/// <summary>Says when remote settings are worth reading: at once if they are there, and after every update.</summary>
public sealed class RemotesServices
{
    private bool isRunning;

    public event Action? Updated;

    public void RunUpdates()
    {
        if (isRunning)
            return;

        isRunning = true;
        if (RemoteConfig.IsInitialized)
            Updated?.Invoke();
        RemoteConfig.ClientInitialized += _ => Updated?.Invoke();
    }
}
