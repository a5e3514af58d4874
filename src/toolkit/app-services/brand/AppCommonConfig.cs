using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations;

/// <summary>The toolkit's constants, which are the same for every brand. <see cref="AppConfig"/> serves them too.</summary>
public abstract class AppCommonConfig
{
    public const string ToolKitEnginePrefsPrefix = "vrk_";
    public const string UIContainerName = "UIContainer";
    public const string AutoObjectPrefix = "_auto_";
    public const string AutoFvtObjectPrefix = "_fvtAuto_";
    public const string UniLanguage = "uni";
    public const string UniLanguageAssetSuffix = "_uni";
    public const string AlphaTextureSuffix = "_Alpha";
    public const string MeshAssetSuffix = "_mesh";
    public const string PortraitOrientationAssetSuffix = "_P";

    public const string AppConfigContainer = "app-config";
    public const string AppCommunicationContainer = "app-communication";
    public const string AppFilesContainer = "app-files";
    public const string BuildModeContainer = "release";
    public const string OVHContainer = "quil/";

    /// <summary>No token is built in; the real one is a remote setting.</summary>
    public const string OvhStorageToken = "";

    /// <summary>The seconds that a logo scene waits before it loads the next scene.</summary>
    public const float TimeWaitRunServices = 1;

    /// <summary>The seconds that a view button waits before it acts.</summary>
    public const float TimeWaitFinishing = 0.2f;

    public const string BundleVersionPattern = @"^([\d\.]+)$";
    public const string DefaultProductName = "dummy";
    public const string CustomUrlAppPrefix = "id";
    public const string UtcDateTimeFormat = "yyyy.MM.dd HH:mm:ss.fff";

    public static IReadOnlyList<string> AlphaTextureShaderProperties { get; } = ["_MainTex_Alpha", "_AlphaMap"];

    public static string OVHStorageUrl => Host.Current.StorageEndpoint ?? "https://storage.example.com/v1/";

    public static IAppBrandConfig GetBrandConfig(VornAppBrand brand) => new AppBrandConfigFactory(brand).Create();

    public static IAppBrandConfigIos GetBrandConfigIos(VornAppBrand brand) => new AppBrandConfigIosFactory(brand).Create();
}
