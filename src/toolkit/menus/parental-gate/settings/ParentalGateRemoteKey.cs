using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Remotes;

/// <summary>One remote setting and the value last read from it.</summary>
public interface IParentalGateRemoteKey<out T>
{
    string KeyNameWithoutStore { get; }

    T DefaultValue { get; }

    T RemoteValue { get; }

    Source RemoteValueSource { get; }

    void Refresh();
}

/// <summary>The remote setting that holds the gate's configuration as JSON.</summary>
public sealed class ParentalGateRemoteKey : IParentalGateRemoteKey<string>
{
    public AnalyticsKey Key { get; } = new VrkAnalyticsKey("sk", "parentalGate").SetStore();

    public string KeyNameWithoutStore => Key.ToStringWithoutStore();

    public string DefaultValue => "";

    public string RemoteValue { get; private set; } = "";

    public Source RemoteValueSource { get; private set; }

    public void Refresh()
    {
        RemoteValue = RemoteConfig.GetString(Key, out var source, DefaultValue);
        RemoteValueSource = source;
    }
}
