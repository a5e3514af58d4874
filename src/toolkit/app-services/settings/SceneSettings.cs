namespace Quil.ToolKit.ApplicationSettings.AppScene;

/// <summary>The indexes of the scenes that the start-up passes through.</summary>
public sealed class SceneSettings : DataAsset
{
    public const string subPath = "Settings/";
    public const string assetName = "SceneSettings";

    [Serialized] private int _mainIndex = 1;
    [Serialized] private int _bannerIndex = -1;

    public static string assetFullName => PrjSettings.GetAssetNameToActivePlatform(assetName);

    public int mainIndex { get => _mainIndex; set => _mainIndex = value; }

    public int bannerIndex { get => _bannerIndex; init => _bannerIndex = value; }

    public int logoIndex => 0;

    /// <summary>The running platform's settings, or the defaults when they cannot be named or found.</summary>
    public static SceneSettings GetSceneSettings()
    {
        try
        {
            return ConfigDataAssetCreator.CreateFromResources<SceneSettings>(subPath, assetFullName);
        }
        catch (Exception)
        {
            return new();
        }
    }
}
