using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>What happened to a consent window.</summary>
public enum ATTWindowAnalyticsAction
{
    Open = 0,
    No = 1,
    Agree = 2,
}

/// <summary>Reports what happened to a consent window.</summary>
public abstract class ConsentEvent(string name, ATTWindowAnalyticsAction action) : IAnalyticsEvent
{
    public AnalyticsKey Key { get; } = new VrkAnalyticsKey("pu", name);

    public IDictionary<string, object?> ToDictionary() => new Dictionary<string, object?> { ["action"] = action };
}

/// <summary>The data-collection window's event. Its name holds a Cyrillic letter, which collected reports depend on.</summary>
public sealed class CloseDataCollectionEvent(ATTWindowAnalyticsAction action) : ConsentEvent("allowTra\u0441king", action);
