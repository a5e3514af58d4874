using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.CrossPromotion.UIView;

/// <summary>Opens one app of the catalogue, or its store page.</summary>
public sealed class OpenAppLinkButton : ButtonWidget
{
    public string appKey = "";

    /// <summary>The analytics event that it reports under.</summary>
    public string uaEvent = "";
    public VornAppReferalsSource referalsSource = VornAppReferalsSource.Other;

    /// <summary>Shown when the app is installed, and when it is not.</summary>
    public SceneObject? localAppLink;
    public SceneObject? storeAppLink;
    public bool ignoreLockWidget;

    private static AppStoreProxy StoreProxy => CrossManager.instance.AppStoreProxy;

    public void UpdateInstallState(bool force)
    {
        var isInstalled = AppsIdentifiersContoller.instance.IsInstalled(appKey, force);
        widgetSettings.parentalGate &= !isInstalled;
        localAppLink.OrNull()?.SetActive(isInstalled);
        storeAppLink.OrNull()?.SetActive(!isInstalled);
    }

    protected override void DoStart()
    {
        widgetSettings.parentalGate &= !SystemUtilitiesProxy.IsTV;
        UpdateInstallState(force: false);
    }

    protected override bool DoBreakTouch() => (AppState.instance.lockWidgets && !ignoreLockWidget) || base.DoBreakTouch();

    protected override void DoTouch()
    {
        TryDoTouch(useBaseImplementation: true);
        UpdateInstallState(force: true);
        StoreProxy.SendAnalytics(uaEvent, "touch", appKey);

        // A promotion leaves the gate to the proxy, which asks it before a store page.
        if (referalsSource != VornAppReferalsSource.Cross && widgetSettings.parentalGate)
            AfterGate(() => StoreProxy.OpenApp(appKey, uaEvent, referalsSource, showedParentalGateBefore: true));
        else
            StoreProxy.OpenApp(appKey, uaEvent, referalsSource);
    }
}
