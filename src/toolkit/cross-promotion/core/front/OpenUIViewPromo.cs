/*
 * Turns a touch on a promo icon into a visit to the gallery or the store, and reports its stages
 * as events. DoBreakTouch filters the touch and sends Clicked; DoTouch tries the gallery first,
 * sends BannerOpened in either case, and falls back to the store proxy. BannerClosed follows from
 * OnViewClosed or from OnReturnFromStore, depending on which way was taken.
 */
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.CrossPromotion.UIView;

/// <summary>The button of a promo icon. It opens the gallery or, when there is none, the app or its store page.</summary>
public sealed class OpenUIViewPromo : ButtonWidget
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int EveryPosition = 100;

    private PromoIconCopy? icon;
    private bool isGalleryOpen;

    public event EventHandler<PromoItemEventArgs>? Clicked;

    public event EventHandler<PromoItemEventArgs>? BannerOpened;

    public event EventHandler<PromoItemEventArgs>? BannerClosed;

    public event EventHandler<PromoItemEventArgs>? Destroyed;

    public static bool lockPromoTouches { get => Game.lockPromoTouches; set => Game.lockPromoTouches = value; }

    private static AppStoreProxy StoreProxy => CrossManager.instance.AppStoreProxy;

    private static bool IsGalleryEnabled => CPRemoteSettings.GetEnableCustomBannerAnalyticsValue();

    private static int MaxGalleryPositions => CPRemoteSettings.GetPositionScrollValue();

    /// <summary>
    /// Covers a missing or destroyed icon, so code that has passed this test may use icon without a
    /// null check.
    /// </summary>
    private bool IsLocked => !icon.IsAlive() || AppState.instance.isShowUIView || AppState.instance.lockWidgets;

    /// <summary>
    /// Below 1 the gallery shows a single banner for each icon, and from 100 on for none. In
    /// between the position decides: with a limit of 3, position 3 still scrolls and position 4
    /// gets a single banner.
    /// </summary>
    private bool IsSingleBanner =>
        MaxGalleryPositions < 1 || (MaxGalleryPositions < EveryPosition && icon!.PositionForAnalytics > MaxGalleryPositions);

    protected override void DoAwake()
    {
        icon = GetInParents<PromoIconCopy>();
        Messenger.Subscribe<VornAppUIViewMode>(AMEvents.closeUIView, OnViewClosed);
    }

    protected override bool DoBreakTouch()
    {
        if (IsLocked || lockPromoTouches || base.DoBreakTouch())
            return true;

        SendEvent(Clicked, icon!.SceneObject);
        return false;
    }

    protected override void DoTouch()
    {
        if (IsLocked || !widgetSettings.canExecute)
            return;

        icon!.SendAnalytics("touch");
        // Stays false if the gallery is disabled or does not open; the touch then goes on to the
        // store.
        isGalleryOpen = IsGalleryEnabled && CrossManager.instance.ShowCrossPromoGallery(icon.appTag, isSingleBanner: IsSingleBanner);
        SendEvent(BannerOpened);
        if (isGalleryOpen)
            return;

        // After a refused gate the last wait is still there.
        StoreProxy.ReturnFromStore -= OnReturnFromStore;
        StoreProxy.ReturnFromStore += OnReturnFromStore;
        StoreProxy.OpenApp(icon.appTag, CPAnalytics.BannerCustomEvent, VornAppReferalsSource.Cross);
    }

    protected override void DoDestroy()
    {
        Messenger.Unsubscribe<VornAppUIViewMode>(AMEvents.closeUIView, OnViewClosed);
        // Lets CrossManager drop this button from its set of subscriptions.
        SendEvent(Destroyed);
        Clicked = BannerOpened = BannerClosed = null;
    }

    private void OnViewClosed(VornAppUIViewMode view)
    {
        // Every button hears of every closing view. Its own flag makes sure that a button reports
        // just the gallery that it opened.
        if (view != BannerGallery.UIViewMode || !isGalleryOpen)
            return;

        isGalleryOpen = false;
        SendEvent(BannerClosed);
    }

    private void OnReturnFromStore(object? sender, EventArgs arguments)
    {
        // Unsubscribing first limits each visit to one report.
        StoreProxy.ReturnFromStore -= OnReturnFromStore;
        SendEvent(BannerClosed);
    }

    private void SendEvent(EventHandler<PromoItemEventArgs>? listeners, SceneObject? subject = null) =>
        listeners?.Invoke(this, new(icon?.appTag ?? "", subject));

    private sealed class State
    {
        public bool lockPromoTouches;
    }
}
