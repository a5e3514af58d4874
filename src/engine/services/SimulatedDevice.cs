namespace Quil.Engine;

/// <summary>A device that answers what it was told: unless set otherwise, an English tablet with no other apps.</summary>
public class SimulatedDevice : IDevice
{
    public IReadOnlyList<string> PreferredLocales { get; set; } = ["en-US"];

    public bool IsTelevision { get; set; }

    public int ApiLevel { get; set; } = 34;

    public IReadOnlyList<Vector2Int> Resolutions { get; set; } = [];

    public virtual long FreeDiskSpace => 1L << 34;

    public HashSet<string> InstalledApps { get; } = [];

    /// <summary>The apps that were started, in order.</summary>
    public List<string> LaunchedApps { get; } = [];

    public bool IsAppInstalled(string appId) => InstalledApps.Contains(appId);

    public bool LaunchApp(string appId)
    {
        if (!IsAppInstalled(appId))
            return false;

        LaunchedApps.Add(appId);
        EngineLog.Info($"The app {appId} was started.");
        return true;
    }
}
