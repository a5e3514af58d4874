using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.DateOfBirth;

/// <summary>The keys of the dialog's remote setting and events.</summary>
public static class DateOfBirthRemotes
{
    public static AnalyticsKey AgeRequestKey => GetRemoteKey("AgeRequest");

    public static AnalyticsKey GetRemoteKey(string action, bool isTestStore = false)
    {
        var key = new VrkAnalyticsKey("pu", action, setStore: true);
        return isTestStore ? key.MarkAsTest() : key;
    }
}
