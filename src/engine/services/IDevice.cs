namespace Quil.Engine;

/// <summary>What only the device can tell or do.</summary>
public interface IDevice
{
    /// <summary>The user's languages as tags such as "pt-BR", the most wanted first.</summary>
    IReadOnlyList<string> PreferredLocales { get; }

    bool IsTelevision { get; }

    int ApiLevel { get; }

    /// <summary>The display's modes in pixels; may be empty.</summary>
    IReadOnlyList<Vector2Int> Resolutions { get; }

    /// <summary>The bytes that can still be written to the data folder.</summary>
    long FreeDiskSpace { get; }

    bool IsAppInstalled(string appId);

    /// <summary>False when the app could not be started.</summary>
    bool LaunchApp(string appId);
}
