namespace Quil.ToolKit.ApplicationSettings;

/// <summary>Loads settings assets that a build may leave out.</summary>
public static class ConfigDataAssetCreator
{
    public const string RootConfigDirectory = "AppConfig/Resources";

    /// <summary>The resource, or a blank asset with its defaults. Resources have no extension, so that one is not used.</summary>
    public static T CreateFromResources<T>(string relativePath, string assetName, string extension = ".asset")
        where T : DataAsset, new() =>
        (Resources.Exists(relativePath + assetName) ? Resources.Load<T>(relativePath + assetName) : null) ?? new T();
}
