namespace Quil.ToolKit.ApplicationSettings.Inject;

/// <summary>Loads the settings of the running platform and store.</summary>
public sealed class AppSettingsFactory : IFactory<AppSettings>
{
    /// <summary>The asset's name comes from the project settings, so they must be installed first.</summary>
    public AppSettingsFactory(PrjSettings prjSettings) => PrjSettings.instance = prjSettings;

    public AppSettings Create() =>
        AppSettings.instance =
            ConfigDataAssetCreator.CreateFromResources<AppSettings>(AppSettings.subPath, AppSettings.assetFullName);
}
