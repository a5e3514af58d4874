/*
 * Configures remote settings and analytics, then binds the toolkit's services into the project's
 * container, ending with advertising. The static Configure calls come before the analytics are
 * initialised, and the ad settings are picked last, from the field or from the host.
 * ServicesModule lists this installer between the logger's and the game's own.
 */
using Packages.Glyphora.Services.AdService;
using Quil.Modules.ToolKit.Utilities.Gui.Inject;
using Quil.ToolKit.AdvertisementService.AdMob.Inject;
using Quil.ToolKit.AdvertisementService.Inject;
using Quil.ToolKit.Analytics;
using Quil.ToolKit.Analytics.Common;
using Quil.ToolKit.Analytics.Firebase;
using Quil.ToolKit.Analytics.Inject;
using Quil.ToolKit.ApplicationSettings.Inject;
using Quil.ToolKit.ApplicationState.Inject;
using Quil.ToolKit.Configurations.Inject;
using Quil.ToolKit.Core.Configuration.Inject;
using Quil.ToolKit.Core.Engine.Threading.Dispatcher.Inject;
using Quil.ToolKit.CrossPromotion.Inject;
using Quil.ToolKit.Firebase.Inject;
using Quil.ToolKit.Logging.Core.Inject;

namespace Glyphora;

/// <summary>Binds the toolkit's services for the whole run. The order is that in which they start.</summary>
public sealed class ToolkitInstaller : Installer
{
    /// <summary>Null follows what the host offers.</summary>
    public DefaultAdSettings? defaultAdSettings;

    public override void InstallBindings()
    {
        // Bound through a factory because the instance already belongs to a static property;
        // injected code and code that reads the property then share one object.
        Container.Bind<VrkSomeAnalytics>().FromFactory<VrkSomeAnalyticsFactory>();
        Container.DiLogger().BindLoggerFactory();

        // Runs ahead of InitializeAnalytics below, so the configuration is in place by the time
        // the analytics start.
        FirebaseRemoteConfigInstaller.ConfigureRemote();
        FirebaseAnalyticsBootstrap.Configure(logging: true);
        AnalyticsServiceBootstrap.Configure();

        Container.BindEngineDispatcher();
        Container.BindConfigurationSource();
        Container.DiAnalytics().InitializeAnalytics();
        Container.DiAppConfig().BindAppConfig();
        Container.DiAppState().BindAppState();
        Container.DiAppSettings().BindAppSettings().BindPrjSettings().BindAppScene();
        Container.DiGui().BindGui();
        Container.DiCrossPromotion().BindCrossPromotion();

        Container.BindFirebaseService();

        // A value set in the field wins over the host's choice. Settings and ad ids both come from
        // this one object, so they can't be mixed from two sources.
        var ads = defaultAdSettings ?? DefaultAdSettings.For(Host.Current.PlaceholderAds);
        Container.DiAdService()
            .BindAdService(ads.GetSettings())
            .RegisterDisplayOptions(new CustomAdDisplayOptions())
            .AddGoogleMobileAds(ads.GetIds())
            .BindLegacyAdService();
    }

    /// <summary>Gives everyone the one global instance.</summary>
    public sealed class VrkSomeAnalyticsFactory : IFactory<VrkSomeAnalytics>
    {
        public VrkSomeAnalytics Create() => VrkSomeAnalytics.instance;
    }
}
