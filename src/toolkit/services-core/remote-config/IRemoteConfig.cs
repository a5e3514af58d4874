using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Preferences.Remote;

/// <summary>A provider of remote settings. It must raise <see cref="Updated"/> at least once, on the main thread.</summary>
public interface IRemoteConfig
{
    /// <summary>Raised whenever the provider reports a state.</summary>
    event Action<IRemoteConfig>? Updated;

    bool IsInitialized { get; }

    ProviderState ProviderState { get; }

    Source Source { get; }

    /// <summary>Starts fetching.</summary>
    void Update();

    (string Value, bool Available) GetString(AnalyticsKey key, string defaultValue, bool cache);

    (int Value, bool Available) GetInteger(AnalyticsKey key, int defaultValue, bool cache);

    (float Value, bool Available) GetFloat(AnalyticsKey key, float defaultValue, bool cache);

    (bool Value, bool Available) GetBool(AnalyticsKey key, bool defaultValue, bool cache);

    string[]? GetKeys();
}

public enum ProviderState
{
    /// <summary>The provider has not reported yet.</summary>
    Undefine,
    Initialized,
    Broken,
}

[Flags]
public enum Source
{
    NoSource = 0,
    EngineRemoteSettings = 1,
    EngineConfig = 2,
    FirebaseRemoteConfig = 4,
}
