/*
 * Sends the player to another app and reports the way back. OpenApp looks up the tag, starts the
 * paid version or the app itself if one is installed, and otherwise goes on to the store through
 * OpenStoreLink. SendAnalytics records an opening in the local preferences. When the focus
 * returns, or when the object is created in a later run, SendComeBackAnalytics turns a recent
 * record into a come-back event and deletes it. So comeBackSource has to be set before an opening
 * is sent, and the opening sent before the other app takes over.
 */
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.Utilities.System;
using Quil.ToolKit.Utilities.Uri;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>The one way out to another app: it starts the app or opens its store page, and reports the child's return.</summary>
public sealed class AppStoreProxy : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// The presence of this key tells that an opening is on record; the other four only carry its
    /// details.
    /// </summary>
    private static readonly string openLinkEventPrefsKey = CreateLocalPrefsKey("Event");
    private static readonly string openLinkSourcePrefsKey = CreateLocalPrefsKey("Source");
    private static readonly string openLinkAliasPrefsKey = CreateLocalPrefsKey("App");
    private static readonly string openLinkTagPrefsKey = CreateLocalPrefsKey("Tag");
    private static readonly string openLinkTimePrefsKey = CreateLocalPrefsKey("Time");

    /// <summary>
    /// True from an attempt to open something until the focus returns, so that an ordinary pause of
    /// the game raises no event.
    /// </summary>
    private bool waitForComeBack;
    /// <summary>
    /// SendAnalytics stores the action derived from this, so a return in a later run is told from
    /// the preferences and not from this field.
    /// </summary>
    private ComeBackSource comeBackSource;

    public static event Action<AppIdentifierInfo>? StoreOpened
    {
        add => Game.StoreOpened += value;
        remove => Game.StoreOpened -= value;
    }

    /// <summary>The window has the focus again after something was opened.</summary>
    public event EventHandler? ReturnFromStore;

    public enum ComeBackSource
    {
        StorePage,
        StoreApp,
        InstalledApp,
    }

    public static AppsIdentifiersContoller AppsIdentifiers => AppsIdentifiersContoller.instance;

    public PromoSettings? PromoSettings { get; private set; }

    private string ComeBackAction => comeBackSource switch
    {
        ComeBackSource.StoreApp => "comeBackStore",
        ComeBackSource.InstalledApp => "comeBackApp",
        _ => "comeBackStorePage",
    };

    public void Init(PromoSettings settings) => PromoSettings = settings;

    /// <summary>An installed app starts at once; a store page lies behind the gate. False when the tag leads nowhere.</summary>
    public bool OpenApp(
        string? appTag, string eventName, VornAppReferalsSource referral, string? iconTag =
            null, bool showedParentalGateBefore = false)
    {
        // An empty tag is turned down without any event; an unknown one is reported as a request
        // and then as a failure.
        if (appTag.IsNullOrEmpty())
            return false;

        SendAnalytics(eventName, "request", appTag, null, iconTag);
        if (!AppsIdentifiers.TryGetAppInfoByTag(appTag, out var app) || !app.HasSafeId)
        {
            SendAnalytics(eventName, "requestFailed", appTag);
            return false;
        }

        waitForComeBack = true;
        // The paid version goes first, so a player who owns both gets that one. The entry may be
        // null, which TryOpenInstalledApp treats as not installed.
        var paid = AppsIdentifiers.Find(AppsIdentifiersContoller.GetTagOfPaidVersionOfTheApp(appTag));
        if (app.ItemType == StoreItemType.App && (TryOpenInstalledApp(paid) || TryOpenInstalledApp(app)))
            return true;

        // Whoever serves the remote settings could otherwise take the gate away from a children's game.
        if (!CPRemoteSettings.GetEnablePgBeforeAsvValue())
            EngineLog.Warning("The remote settings would open store pages without the parental gate; it stays.");

        if (showedParentalGateBefore)
            OpenStoreLink(app, eventName, referral, iconTag);
        else
            ParentalGate.GateService.CreateUIView(_ => OpenStoreLink(app, eventName, referral, iconTag));

        // Returned even while the gate is still up, so true does not mean that the store has been
        // opened.
        return true;

        bool TryOpenInstalledApp(AppIdentifierInfo? entry)
        {
            if (entry?.IsInstalled() != true)
                return false;

            comeBackSource = ComeBackSource.InstalledApp;
            // The tag stays the one that was asked for, and the entry's own is added as the app.
            // If the paid version starts, the event thus names both.
            SendAnalytics(eventName, "openApp", appTag, entry.AnalyticsTag, iconTag);
            SystemUtilitiesProxy.OpenApp(UriUtilities.GetAppLocalUri(entry.AppId));
            return true;
        }
    }

    /// <summary>Sends one event. An opening is also stored, so that a return can be told even in a later run.</summary>
    public void SendAnalytics(string eventName, string action, string? appTag, string? appAlias = null, string? iconTag = null)
    {
        Dictionary<string, object?> parameters = new() { ["action"] = action };
        if (appTag is not null)
            parameters["tag"] = appTag;
        // The alias is left out when it only repeats the tag.
        if (!appAlias.IsNullOrEmpty() && appAlias != appTag)
            parameters["app"] = appAlias;
        if (!iconTag.IsNullOrEmpty())
            parameters["appIcon"] = iconTag;

        CPAnalytics.SendEvent(eventName, parameters);
        // The test is case-sensitive: openApp and openStore match, while request, requestFailed
        // and the comeBack actions do not. A new action with "open" in it would overwrite the
        // record, and a come-back action must not contain it.
        if (!action.Contains("open"))
            return;

        // There is one record only, so a second opening replaces the first. The icon tag is not
        // kept, and the come-back event goes without it.
        CPLocalPrefs.SetString(openLinkSourcePrefsKey, ComeBackAction);
        CPLocalPrefs.SetString(openLinkEventPrefsKey, eventName);
        CPLocalPrefs.SetString(openLinkAliasPrefsKey, appAlias ?? "");
        CPLocalPrefs.SetString(openLinkTagPrefsKey, appTag ?? "");
        CPLocalPrefs.SetCurrentTimeOffset(openLinkTimePrefsKey);
        // Saved at once, because the game may be ended while the other app is in front.
        CPLocalPrefs.TriggerSaveToFile();
    }

    /// <summary>
    /// Picks up an opening left by an earlier run. ReturnFromStore is not raised for it.
    /// </summary>
    protected override void OnCreate() => SendComeBackAnalytics();

    protected override void OnPause(bool paused)
    {
        // Only a resume after an opening passes. SendComeBackAnalytics clears the flag, so the
        // event is raised once for each wait.
        if (paused || !waitForComeBack)
            return;

        SendComeBackAnalytics();
        ReturnFromStore?.Invoke(this, EventArgs.Empty);
    }

    private static string CreateLocalPrefsKey(string name) => CPLocalPrefs.CreateKey("openLink" + name);

    private void OpenStoreLink(AppIdentifierInfo app, string eventName, VornAppReferalsSource referral, string? iconTag)
    {
        // A change of focus while the gate was up has used the first wait.
        (comeBackSource, waitForComeBack) = (ComeBackSource.StoreApp, true);
        SendAnalytics(eventName, "openStore", app.AnalyticsTag, null, iconTag);
        UriUtilities.GetAppInStore(app.AppId, referral, app.Brand);
        Guard.Raise(Game.StoreOpened, app);
    }

    private void SendComeBackAnalytics()
    {
        waitForComeBack = false;
        if (!CPLocalPrefs.HasKey(openLinkEventPrefsKey))
            return;

        // With a limit of 60 a return after 45 seconds is sent, and one after 60 is not.
        if (CPLocalPrefs.SecondsSince(openLinkTimePrefsKey, 0) < CPRemoteSettings.GetBannerComeBackTimeValue())
        {
            // The stored source becomes the action, so a store visit comes back as comeBackStore
            // under the event name that opened it.
            SendAnalytics(
                CPLocalPrefs.GetString(openLinkEventPrefsKey), CPLocalPrefs.GetString(openLinkSourcePrefsKey),
                CPLocalPrefs.GetString(openLinkTagPrefsKey), CPLocalPrefs.GetString(openLinkAliasPrefsKey));
        }

        // Runs for a late return too, so that an old opening is neither kept nor reported twice.
        CPLocalPrefs.Forget(
            openLinkEventPrefsKey, openLinkSourcePrefsKey, openLinkAliasPrefsKey, openLinkTagPrefsKey, openLinkTimePrefsKey);
    }

    private sealed class State
    {
        /// <summary>
        /// Kept in the game's state instead of a static field; the event's add and remove look it
        /// up through GameInstance.Current at each call.
        /// </summary>
        public Action<AppIdentifierInfo>? StoreOpened;
    }
}
