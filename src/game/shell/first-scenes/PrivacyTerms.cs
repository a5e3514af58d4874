using Quil.ToolKit.Analytics;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Remote;

namespace PrivacyBanner;

/// <summary>Whether the privacy banner must be shown, and what is stored and reported of it.</summary>
public static class PrivacyTerms
{
    private static State Game => GameInstance.Current.Get<State>();

    private const string PassKey = "PrivacyBannerPass";

    public static bool AreAccepted => Prefs.GetBool(PassKey);

    /// <param name="byDefault">What holds while the remote switch has no value.</param>
    public static bool AreDue(bool byDefault) => RemoteConfig.GetBool(Game.Switch, byDefault) && !Prefs.HasKey(PassKey);

    public static void Accept()
    {
        Prefs.SetBool(PassKey, true);
        Prefs.SaveInBackground();
        Report("agree");
    }

    public static void Report(string action) =>
        AnalyticsService.TrackEvent(AnalyticsKey.Create(Game.TermsEvent), "action", action);

    private sealed class State
    {
        public readonly AnalyticsKey Switch = new AppAnalyticsKey("pu", "enablePrivacyBanner").SetStore();
        public readonly AnalyticsKey TermsEvent = new VrkAnalyticsKey("pu", "terms").SetStore();
    }
}
