/*
 * Plugs the AdMob adapter into the ad service's container: its unit ids, its advertisement factory
 * and its IAdNetwork.
 */
using Quil.ToolKit.AdvertisementService.AdMob.Configurations;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.Core.Configuration.Inject;

namespace Quil.ToolKit.AdvertisementService.AdMob.Inject;

public static class InjectExtensions
{
    /// <param name="defaultIds">The units to use until remote settings name others.</param>
    public static IAdServiceBuilder AddGoogleMobileAds(this IAdServiceBuilder builder, AdmobAdIds? defaultIds = null)
    {
        // Without defaultIds an AdmobAdIds as its parameterless constructor leaves it is
        // registered, so the setting has a value either way.
        builder.Container.Configure(AdmobSettings.RemoteAdIds, defaultIds ?? new());
        builder.Container.Bind<AdmobAdvertisementFactory>().AndInterfaces().Single();
        builder.Container.Bind<IAdNetwork>().To<AdMobNetwork>().Single();
        return builder;
    }
}
