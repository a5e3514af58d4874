using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.DateOfBirth.AnalyticsEvents;

/// <summary>The date-of-birth dialog was shown.</summary>
public sealed class OpenAgeRequestEvent : IAnalyticsEvent
{
    public AnalyticsKey Key { get; } = DateOfBirthRemotes.GetRemoteKey("openAgeRequest");

    public IDictionary<string, object?> ToDictionary() => new Dictionary<string, object?>();
}

/// <summary>The date-of-birth dialog was closed, with an age or without.</summary>
public sealed class CloseAgeRequestEvent(int? age) : IAnalyticsEvent
{
    public AnalyticsKey Key { get; } = DateOfBirthRemotes.GetRemoteKey("closeAgeRequest");

    public IDictionary<string, object?> ToDictionary() => new Dictionary<string, object?> { ["age"] = age };
}
