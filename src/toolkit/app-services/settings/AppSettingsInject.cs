/*
 * Registers the settings assets and the scene manager in a container, through chained calls that
 * begin at DiAppSettings. The names of the AppSettings and SceneSettings assets include the active
 * store, so both need PrjSettings, which its own binding installs as PrjSettings.instance on
 * creation.
 */
using Quil.ToolKit.ApplicationSettings.AppScene;

namespace Quil.ToolKit.ApplicationSettings.Inject;

/// <summary>Binds the settings assets and the scene manager.</summary>
public sealed class AppSettingsInject(Container container)
{
    public AppSettingsInject BindAppSettings()
    {
        // The factory takes PrjSettings in its constructor, so the container must be able to
        // supply that first.
        container.Bind<AppSettings>().FromFactory<AppSettingsFactory>().Single().NonLazy();
        return this;
    }

    public AppSettingsInject BindPrjSettings()
    {
        container.Bind<PrjSettings>().FromResource(PrjSettings.SubPath + PrjSettings.AssetName).Single().NonLazy()
            .OnCreated(settings => PrjSettings.instance = settings);
        container.Bind<BrandHolder>().AndInterfaces().Single();
        return this;
    }

    public AppSettingsInject BindAppScene()
    {
        container.Bind<SceneSettings>().FromMethod(_ =>
        {
            // Whoever asks first, the asset's name needs the project settings.
            container.TryResolve<PrjSettings>();
            // If the project settings are still not installed, building the name throws and
            // GetSceneSettings answers with the default indexes instead of failing.
            return SceneSettings.GetSceneSettings();
        });
        container.Bind<AppSceneManager>().Single();
        return this;
    }
}

/// <summary>The entry to <see cref="AppSettingsInject"/>.</summary>
public static class AppSettingsInjectExtension
{
    public static AppSettingsInject DiAppSettings(this Container container) => new(container);
}
