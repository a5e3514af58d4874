using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Remote;

namespace PrivacyBanner;

/// <summary>Whether the privacy banner must be shown, and what is stored and reported of it.</summary>
public static class PrivacyTerms
{
    private const string PassKey = "PrivacyBannerPass";

    private static readonly AnalyticsKey Switch = new AppAnalyticsKey("pu", "enablePrivacyBanner").SetStore();
    private static readonly AnalyticsKey TermsEvent = new VrkAnalyticsKey("pu", "terms").SetStore();

    public static bool AreAccepted => Prefs.GetBool(PassKey);

    /// <param name="byDefault">What holds while the remote switch has no value.</param>
    public static bool AreDue(bool byDefault) => RemoteConfig.GetBool(Switch, byDefault) && !Prefs.HasKey(PassKey);

    public static void Accept()
    {
        Prefs.SetBool(PassKey, true);
        Prefs.SaveInBackground();
        Report("agree");
    }

    public static void Report(string action) => AnalyticsService.TrackEvent(AnalyticsKey.Create(TermsEvent), "action", action);
}
