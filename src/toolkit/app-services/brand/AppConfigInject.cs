/*
 * Binds both brand configurations through their factories, plus the installer that passes them on
 * to the static AppConfig.
 */
namespace Quil.ToolKit.Configurations.Inject;

/// <summary>Binds the brand's configurations.</summary>
public sealed class AppConfigInject(Container container)
{
    public AppConfigInject BindAppConfig()
    {
        container.Bind<IAppBrandConfig>().FromFactory<AppBrandConfigFactory>().Single();
        container.Bind<IAppBrandConfigIos>().FromFactory<AppBrandConfigIosFactory>().Single();
        // NonLazy gets the installer built though nobody asks for it; its injected Construct
        // method is what fills AppConfig.
        container.Bind<OutdatedSystemInstaller>().AndInterfaces().Single().NonLazy().InitOrder(-10);
        return this;
    }
}

/// <summary>The entry to <see cref="AppConfigInject"/>.</summary>
public static class AppConfigInjectExtension
{
    public static AppConfigInject DiAppConfig(this Container container) => new(container);
}
