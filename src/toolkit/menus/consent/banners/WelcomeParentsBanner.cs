using Quil.ToolKit.Analytics.ATT.CoreMenu;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Analytics.ATT.Interfaces;
using Quil.ToolKit.Analytics.ATT.Scripts;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Preferences.Remote.Extensions;

namespace Quil.ToolKit.Analytics.ATT;

/// <summary>Greets the parents with the terms, if they are to be greeted.</summary>
public interface IWelcomeParentsBanner : IStandardMenu<AnalyticsDataCollectionBannerSettings, MenuEventArgs>;

/// <summary>Offers the welcome window, which stores nothing.</summary>
public sealed class WelcomeParentsBanner(AppState appState, IWelcomeParentsUI ui, IAnalyticsBannerEnabled banner)
    : IWelcomeParentsBanner
{
    // Only its capital tells this setting from the one that switches both windows.
    private readonly VrkAnalyticsKey bannerEnabledRemoteKey = new("pu", "EnablePrivacyBanner");

    public bool CanShow => banner.BannerEnabled && bannerEnabledRemoteKey.AsRemoteBool(or: true)
        && !appState.uiViewMode.HasFlag(VornAppUIViewMode.AnalyticsATT);

    public bool Enabled => CanShow;

    public bool Show(AnalyticsDataCollectionBannerSettings settings, Action<MenuEventArgs>? callback) =>
        (settings.Force || CanShow) && ForceShow(settings, callback);

    public bool ForceShow(AnalyticsDataCollectionBannerSettings settings, Action<MenuEventArgs>? callback)
    {
        if (!ui.ShowUI(settings, closing => WindowClosed(closing, callback)))
            return false;

        AnalyticsService.TrackEvent(new WelcomeParentsEvent(ATTWindowAnalyticsAction.Open));
        return true;
    }

    public void WindowClosed(MenuEventArgs answer, Action<MenuEventArgs>? callback)
    {
        AnalyticsService.TrackEvent(new WelcomeParentsEvent(ATTWindowAnalyticsAction.Agree));
        callback?.Invoke(answer);
    }
}

/// <summary>The welcome window was shown or accepted.</summary>
public sealed class WelcomeParentsEvent(ATTWindowAnalyticsAction action) : ConsentEvent("terms", action);
