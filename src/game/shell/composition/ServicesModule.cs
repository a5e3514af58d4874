/*
 * Sets the application's identity, registers the settings assets under their resource paths, and
 * lists the installers of the project's container. Register sets the name and version first
 * because App copies both from Application into the settings it builds. Project and App are handed
 * over as factories for their paths.
 */
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.ApplicationSettings.AppScene;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Inject;
using Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data;
using static Quil.ToolKit.Enums.VornAppUILang;

namespace Glyphora;

/// <summary>The game's identity, its settings assets, and the installers of the project's container.</summary>
public static class ServicesModule
{
    private const string IdPrefix = "com.example";
    private const string Tag = "glyphora";

    public static void Register()
    {
        Application.ProductName = "Glyphora";
        // Gives "com.example.glyphora"; App passes the same two constants on as prefix and short
        // id, so both places agree.
        Application.Identifier = $"{IdPrefix}.{Tag}";
        Application.Version = "1.0.0.1";

        Resources.Register("Settings/PrjSettings", Project);
        Resources.Register("Settings/AppSettings_android_google", App);
        Resources.Register("Settings/SceneSettings_android_google", () => new SceneSettings { mainIndex = GameScenes.Logo });
        Resources.Register("Settings/AudioBundleSettings_android_google", () => new AudioVersionsEditor());
        BuiltInCatalogues.Register(Tag);

        var logging = new LoggerScriptableInstaller();
        // The handler runs when the event fires, so IsDevelopmentBuild is read then and not during
        // Register; it changes the same installer object that is added below.
        Application.BeforeFirstScene += () =>
            logging.ReleaseFilterLogLevel = Application.IsDevelopmentBuild ? LogLevel.Debug : LogLevel.Info;
        Container.ProjectInstallers.AddRange(logging, new ToolkitInstaller(), new ZuliInstaller());
    }

    private static PrjSettings Project() => new()
    {
        platformSettings = { [VornAppPlatform.android] = new() { AppStore = VornAppStore.google } },
    };

    private static AppSettings App()
    {
        var settings = new AppSettings
        {
            appInfo =
            {
                productName = Application.ProductName,
                bundleVersion = Application.Version,
                prefixBundleId = IdPrefix,
                shortBundleId = Tag,
                appTag = Tag,
            },
        };
        // Only these eight entries are switched on; other languages keep whatever the settings
        // start with.
        foreach (var language in (ReadOnlySpan<VornAppUILang>)[en, ru, fr, es, it, pt, de, tr])
            settings.ui.supportedLang[language] = true;

        return settings;
    }
}
