/*
 * Fills the container with the advertising's bindings through a chain of calls. DiAdService wraps
 * the container in a builder, and each later step writes to that container and returns the same
 * builder. BindLegacyAdService adds two ways in for code without injection: the ObsoleteAdService
 * component, and OutdatedSystemInstaller, which copies injected services into the static locator.
 * Both need IAdService, and the installer needs the ICommonAdSettings that BindAdService binds, so
 * the legacy step relies on that one.
 */
using Quil.ToolKit.AdvertisementService.Defaults;
using Quil.ToolKit.AdvertisementService.EventHandlers;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Models.Remotes;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Configuration.Inject;

namespace Quil.ToolKit.AdvertisementService.Inject;

/// <summary>Puts the advertising into the container, step by step.</summary>
public static class InjectExtensions
{
    public static IAdServiceBuilder DiAdService(this Container container) => new AdServiceBuilder(container);

    /// <summary>The arguments hold until remote settings say otherwise.</summary>
    public static IAdServiceBuilder BindAdService(
        this IAdServiceBuilder builder,
        MainSettings? mainSettings = null,
        AdRestrictions? restrictions = null,
        AdOptionalSettings? optionalSettings = null)
    {
        // A missing argument becomes a new object with its class's defaults: MainSettings then has
        // all three kinds off, and AdOptionalSettings gives a load 5 seconds.
        var container = builder.Container
            .Configure(AdKeys.RemoteAdMainSettings, mainSettings ?? new())
            .Configure(AdKeys.RemoteAdRestrictions, restrictions ?? new())
            .Configure(AdKeys.RemoteAdOptionalSettings, optionalSettings ?? new());
        container.Bind<ICommonAdSettings>().To<AdSettings>().Single();
        container.Bind<IBannerEventsHandler>().To<BannerEventsHandler>().Single();
        container.Bind<IInterstitialEventsHandler>().To<InterstitialEventsHandler>().Single();
        container.Bind<IRewardEventsHandler>().To<RewardEventsHandler>().Single();
        container.Bind<AdEventsHandler>().AndInterfaces().Single();
        container.Bind<AdService>().AndInterfaces().Single();
        return builder;
    }

    public static IAdServiceBuilder RegisterDisplayOptions(this IAdServiceBuilder builder, IAdDisplayOptions? options = null)
    {
        // The default is built only when options is null, so its constructor's warning is logged
        // only then.
        builder.Container.Bind<IAdDisplayOptions>().FromInstance(options ?? new DefaultAdDisplayOptions());
        return builder;
    }

    /// <summary>Makes the service reachable for code that is not injected.</summary>
    public static IAdServiceBuilder BindLegacyAdService(this IAdServiceBuilder builder)
    {
        builder.Container.Bind<ObsoleteAdService>().FromNewComponent("_autoGlobal_ObsoleteAdService").Single().NonLazy();
        // Until the container has run this initializer, ServiceFor finds neither service and
        // throws.
        builder.Container.Bind<IInitializable>().To<OutdatedSystemInstaller>().Single();
        return builder;
    }
}

/// <summary>Enters the ad service and its settings in the locator.</summary>
public sealed class OutdatedSystemInstaller(IAdService adService, ICommonAdSettings settings) : IInitializable
{
    public void Initialize()
    {
        // The key is the parameter's declared type, IAdService, so a lookup by the concrete class
        // would not find it.
        AdvertisementServiceLocator.Register(adService);
        AdvertisementServiceLocator.Register(settings);
    }
}
