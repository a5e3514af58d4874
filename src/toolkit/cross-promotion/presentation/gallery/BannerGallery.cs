/*
 * Opens, runs and closes the gallery. Open builds the elements if needed, clears what was shown,
 * adds the new items and takes an overlay hold; while that hold exists, OnLateUpdate advances
 * items, scrolling and layout in a fixed order. Closing releases the hold, hides the object and
 * reports through messages and events. The elements outlive a closing and serve the next opening.
 */
using Modules.ToolKit.CrossPromotion.Scripts.Events;
using Quil.Modules.ToolKit.Utilities.Gui.Settings;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Singletons;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>The full-screen view of the maker's other apps: a large banner over a row of icons.</summary>
public sealed partial class BannerGallery : GlobalSingletonBehaviourDI<BannerGallery>
{
    public const VornAppUIViewMode UIViewMode = CrossConstants.BannerUiViewMode;
    public const string GalleryOptionsPath = "UI/CrossPromotion_Gallery_Options";

    private static readonly ILog logger = LogFactory.CreateFor<BannerGallery>();

    public EffectSettings? effectSettings;
    public bool ForceSingleBanner;
    public bool ForceShowAdMode;
    public bool ForceSendCloseAnalytics;

    /// <summary>
    /// Not null exactly while the gallery counts as open; OnLateUpdate does nothing without it.
    /// </summary>
    private OverlayHold? hold;
    private bool sendsCloseAnalytics;

    public event Action? OnFailedToInitialize;

    public event Action? OnZeroItems;

    /// <summary>
    /// Follows OnFailedToInitialize or OnZeroItems, before anything is hidden.
    /// </summary>
    public event Action? OnFailedToOpen;

    /// <summary>
    /// The tag in the arguments is null if no app has loaded yet, which can happen when late items
    /// are accepted.
    /// </summary>
    public event EventHandler<CrossAdEventArgs>? OnOpened;

    public event EventHandler<CrossAdEventArgs>? OnItemActivated;

    public event EventHandler<CrossAdEventArgs>? OnClosed;

    public BannerGalleryOptions Options
    {
        // The asset is loaded at the first read and then kept; if there is none, default options
        // are used.
        get => field ??= Resources.Load<BannerGalleryOptions>(GalleryOptionsPath) ?? new();
        set;
    }

    /// <summary>The screen elements have been built.</summary>
    public bool IsInitialized => elements is not null;

    public VornAppUILang Language { get; private set; }

    public string AnalyticsEvent { get; private set; } = "";

    public string StartingTag { get; private set; } = "";

    public bool IsSingleBanner { get; private set; }

    public bool IsAd { get; private set; }

    private static AppStoreProxy StoreProxy => CrossManager.instance.AppStoreProxy;

    private CrossAdEventArgs FirstLoaded => new(LoadedBundleInfos.FirstOrDefault()?.AppTag);

    [Inject]
    public void Construct(EffectSettings settings) => effectSettings = settings;

    /// <summary>
    /// Shows the apps, in place of any that are shown. With <paramref name="canAdd"/>, late downloads still join.
    /// </summary>
    public bool Open(
        string? analyticsEvent, VornAppUILang language, IEnumerable<AppBundleInfo?> bundleInfos, string? startingTag, bool canAdd,
        bool isSingleBanner = false, bool showAdAlert = false, bool sendCloseAnalytics = false)
    {
        Messenger.Dispatch(AMEvents.beforeCreateUIView, UIViewMode);
        elements ??= InstantiateElementsTemplate();
        if (elements is null)
        {
            Messenger.Dispatch(AMEvents.showUIView, UIViewMode, false);
            return Fail(OnFailedToInitialize);
        }

        // These values must be taken before Clear wipes them. They are needed only if the new
        // opening fails; a successful replacement raises no OnClosed for the old one.
        var replaced = hold is null ? null : new Closing(FirstLoaded, AnalyticsEvent, sendsCloseAnalytics);
        Clear();
        (IsSingleBanner, IsAd) = (isSingleBanner || ForceSingleBanner, showAdAlert || ForceShowAdMode);
        (Language, AnalyticsEvent, StartingTag) = (language, analyticsEvent ?? "", startingTag ?? "");
        (sendsCloseAnalytics, acceptsLateItems) = (sendCloseAnalytics || ForceSendCloseAnalytics, canAdd && !IsSingleBanner);
        if (!TryOpen(IsSingleBanner ? FilterOneItem(bundleInfos, startingTag, language, null) : bundleInfos))
            return Fail(OnZeroItems, replaced);

        // A replacement goes on under the hold that is already there.
        hold ??= new(UIViewMode);
        Messenger.Dispatch(AMEvents.showUIView, UIViewMode, true);
        OnOpened?.Invoke(this, FirstLoaded);
        return true;
    }

    /// <summary>Closes the view. Once the elements exist it always says so, even when nothing was shown.</summary>
    public void Close()
    {
        if (IsInitialized)
            Close(new(FirstLoaded, AnalyticsEvent, sendsCloseAnalytics));
    }

    protected override void DoDestroy() => Close();

    protected override void OnLateUpdate()
    {
        if (hold is null)
            return;

        if (acceptsLateItems)
            RefreshItems();

        // The order matters: items get their places before an anchor is chosen, routines move the
        // anchor before the banners look at it, and the layout comes last to show it all. A touch
        // found by the layout thus starts to act at the next update.
        RefreshItemDistribution();
        SetStartingItem();
        UpdateRoutines();
        UpdateNonDrivenIcons();
        UpdateIndependentBanners();
        UpdateAutoTriggers();
        RefreshLayout();
    }

    private bool TryOpen(IEnumerable<AppBundleInfo?> bundleInfos)
    {
        AddItems(bundleInfos);
        RefreshItems();
        // With late items accepted, apps that are still loading are enough to open; otherwise at
        // least one must be loaded.
        if ((acceptsLateItems ? ItemsCount : LoadedItemsCount) == 0)
            return false;

        // At progress 1 the loaded apps do not have to grow in first.
        if (Options.StartLoadedItemsAtFullSize)
            items.ForEach(item => item.Progress = item.IsLoaded ? 1 : 0);

        SceneObject.SetActive(true);
        SetupElements();
        RefreshLayout();
        return true;
    }

    /// <summary>An open gallery that was to be replaced gives the screen back, as itself; a closed one stays quiet.</summary>
    private bool Fail(Action? reason, Closing? replaced = null)
    {
        reason?.Invoke();
        OnFailedToOpen?.Invoke();
        // Close also releases the hold, which Hide alone would leave in place.
        if (replaced is not null)
            Close(replaced);

        Hide();
        return false;
    }

    private void Close(Closing closing)
    {
        // CrossManager.Run is called only if analytics were asked for.
        if (closing.SendsAnalytics && CrossManager.Run())
            StoreProxy.SendAnalytics(closing.AnalyticsEvent, "close", null);

        Messenger.Dispatch(AMEvents.closeUIView, UIViewMode);
        hold?.Dispose();
        // Cleared before the last message and OnClosed, so a handler that calls Open there starts
        // afresh rather than replacing this gallery.
        hold = null;
        Hide();
        Messenger.Dispatch(AMEvents.afterCloseUIView, UIViewMode);
        // The items are gone by now, so the event carries the tag noted before clearing.
        OnClosed?.Invoke(this, closing.Shown);
    }

    private void Hide()
    {
        Clear();
        SceneObject.SetActive(false);
    }

    private void Clear()
    {
        (AnalyticsEvent, StartingTag) = ("", "");
        // Scroll indices point into the items, so the two are always reset together.
        ClearItems();
        ResetScroll();
    }

    /// <summary>What a closing reports of the opening that it ends.</summary>
    private sealed record Closing(CrossAdEventArgs Shown, string AnalyticsEvent, bool SendsAnalytics);
}
