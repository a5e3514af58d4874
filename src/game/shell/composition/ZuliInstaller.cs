/*
 * Binds the ad service wrapper and the country analyzer, reports the logo's opening, and queues an
 * initializer that passes the same services to static holders. It leans on the toolkit's
 * installer, which runs earlier and sets up analytics and ads.
 */
using Packages.Glyphora.Scripts.Services.CountryAnalyzer;
using Packages.Glyphora.Scripts.Services.LogoEventSender;
using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;

namespace Glyphora;

/// <summary>Binds the game's own services, after the toolkit's.</summary>
public sealed class ZuliInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<AdServiceDecorator>().FromFactory<AdServiceDecoratorFactory>().Single();
        // NonLazy has it created even if nothing asks for it.
        Container.Bind<CountryAnalyzer>().AndInterfaces().Single().NonLazy();
        // Sent while the container is being installed; the matching close event comes from
        // LogoEventSender in the scene.
        new LogoStateChangedEventSender().OnLogoOpen();
        Container.Bind<IInitializable>().To<OutdatedSystemInstaller>();
    }

    /// <summary>Hands the services to the code that is not injected.</summary>
    public sealed class OutdatedSystemInstaller(
        CountryAnalyzer countryAnalyzer, AdServiceDecorator adServiceDecorator, ICommonAdSettings adSettings) : IInitializable
    {
        public void Initialize()
        {
            // These objects arrive by injection, so static callers can use them only after this
            // has run.
            AdvertisementServiceLocator.Register(countryAnalyzer);
            AdvertisementServiceLocator.Register(adServiceDecorator);
            ZuliAdSettings.Construct(adServiceDecorator, adSettings);
        }
    }
}

/// <summary>Wraps the toolkit's ad service.</summary>
public sealed class AdServiceDecoratorFactory(IAdService adService) : IFactory<AdServiceDecorator>
{
    public AdServiceDecorator Create() => new(adService);
}
