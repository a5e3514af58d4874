/*
 * Shows the older rate view when nothing stands in the way, or opens the store at once when
 * forced, and keeps count of both. RequestReview counts the call, picks the road and hands the
 * outcome to EndRequest, which saves and reports it. The answer of a shown view comes later:
 * RateUsOpenUrlButton raises its Callback when it is destroyed, and ReviewResultCallback then
 * stores the rating. Counters are read in DoAwake and live in memory between saves.
 */
using Quil.ToolKit.Analytics;
using Quil.ToolKit.Singletons;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.RateApp.Legacy;

/// <summary>The older request for a review. Its counters are its own, in the engine's preferences.</summary>
public sealed class ReviewRequestController : GlobalSingletonBehaviour<ReviewRequestController>
{
    public const string TemplateUri = "UI/rateUsUIView";

    internal static readonly string analyticsKey = ReviewSettingManager.CreateStringAnalyticsKey("request");

    /// <summary>
    /// The stored keys come from the property names, so renaming a property loses its saved value.
    /// </summary>
    private static readonly string ShowsKey = ReviewSettingManager.CreateLocalPrefsKey(nameof(ShowsCount));
    private static readonly string RequestsKey = ReviewSettingManager.CreateLocalPrefsKey(nameof(RequestCount));
    private static readonly string RatedKey = ReviewSettingManager.CreateLocalPrefsKey(nameof(IsRated));

    /// <summary>How a request ended.</summary>
    public enum RequestResult
    {
        /// <summary>
        /// The member's name, not its number, goes to analytics, so a rename changes what is
        /// reported.
        /// </summary>
        Showed = 0,
        TooManyCalls = 1,
        NoTemplate = 2,
        NoConnection = 3,
        IsRated = 4,
        StoreOpened = 5,
    }

    public int ShowsCount { get; private set; }

    public int RequestCount { get; private set; }

    public bool IsRated { get; private set; }

    private static bool IsOnline => WebRequest.Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// Shows the rate view, whose callback hears whether the store was reached; forced, opens the store at once.
    /// </summary>
    public RequestResult RequestReview(Action<bool>? reviewWindowCallback, bool force)
    {
        RequestCount++;
        // The ?? binds tighter than the conditional, so a forced request skips Obstacle
        // altogether. Otherwise the view is shown only when Obstacle gives null.
        return EndRequest(force ? RateInTheAppStore() : Obstacle() ?? ShowRateView(reviewWindowCallback), force);
    }

    protected override void DoAwake() =>
        (ShowsCount, RequestCount, IsRated) = (Prefs.GetInt(ShowsKey), Prefs.GetInt(RequestsKey), Prefs.GetInt(RatedKey) != 0);

    protected override void DoDestroy() => SaveData();

    /// <summary>
    /// The first obstacle found is the one reported, and null means none. With a maximum of 2,
    /// ShowsCount 1 passes and 2 gives TooManyCalls.
    /// </summary>
    private RequestResult? Obstacle() =>
        IsRated ? RequestResult.IsRated
        : ShowsCount >= ReviewSettingManager.MaxShowCount ? RequestResult.TooManyCalls
        : IsOnline ? null
        : RequestResult.NoConnection;

    private RequestResult RateInTheAppStore()
    {
        if (IsOnline)
        {
            // A forced opening counts as a show and as a rating, but only while online.
            ShowsCount++;
            ReviewResultCallback(true);
        }

        SaveData();
        ReviewRequestProxy.OpenStore();
        return RequestResult.StoreOpened;
    }

    private RequestResult ShowRateView(Action<bool>? callback)
    {
        // Without a template the method leaves here, so no show is counted.
        if (Resources.Load<SceneObject>(TemplateUri)?.CloneAsView(new Vector3(0, 0, -2)) is not { } view)
            return RequestResult.NoTemplate;

        if (view.GetInChildren<RateUsOpenUrlButton>() is { } button)
        {
            button.UIView = view;
            // The controller's own handler comes first, so the rating is stored before the caller
            // hears of it.
            button.Callback += ReviewResultCallback;
            button.Callback += callback;
        }

        ShowsCount++;
        return RequestResult.Showed;
    }

    private RequestResult EndRequest(RequestResult result, bool forced)
    {
        SaveData();
        AnalyticsService.TrackEvent(analyticsKey, new Dictionary<string, object?>
        {
            ["result"] = result.ToString(),
            ["shows"] = ShowsCount,
            ["requests"] = RequestCount,
            ["max"] = ReviewSettingManager.MaxShowCount,
            ["isRated"] = IsRated,
            ["forced"] = forced,
        });
        return result;
    }

    private void ReviewResultCallback(bool reachedStore)
    {
        // Once set, the rating is never taken back, and a view closed without reaching the store
        // changes nothing.
        if (IsRated || !reachedStore)
            return;

        IsRated = true;
        Prefs.SetInt(RatedKey, 1);
        Prefs.Save();
    }

    private void SaveData()
    {
        Prefs.SetInt(ShowsKey, ShowsCount);
        Prefs.SetInt(RequestsKey, RequestCount);
        Prefs.Save();
    }
}
