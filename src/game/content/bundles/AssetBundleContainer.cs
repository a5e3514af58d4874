using KTools.Scripts.Services;

namespace Glyphora.Core;

/// <summary>The one place that opens the packaged bundles: each on first use, and for the rest of the run.</summary>
public sealed class AssetBundleContainer
{
    private static AssetBundleContainer? instance;

    private readonly Dictionary<AssetBundleType, AssetBundle?> bundles = [];

    public static AssetBundleContainer Instance => instance ??= new AssetBundleContainer();

    public AssetBundle? CharacterBundle => Open(AssetBundleType.Characters);

    public AssetBundle? LetterBundle => Open(AssetBundleType.Letters);

    public AssetBundle? CardsBundle => Open(AssetBundleType.Cards);

    public AssetBundle? MenuBundle => Open(AssetBundleType.Menu);

    public AssetBundle? BoxesBundle => Open(AssetBundleType.Boxes);

    public AssetBundle? NavigationsBundle => Open(AssetBundleType.Navigations);

    public AssetBundle? LettersSkinBundle => Open(AssetBundleType.LetterSkins);

    public AssetBundle? BlobsBundle => Open(AssetBundleType.Blobs);

    public AssetBundle? SkinsBundle => Open(AssetBundleType.Skins);

    public AssetBundle? PresetsBundle => Open(AssetBundleType.Presets);

    public static string FileName(AssetBundleType type) => type.ToString().ToLowerInvariant();

    /// <summary>The template itself, for the caller to copy; null when the bundle lacks it or cannot be opened.</summary>
    /// <param name="type">Anything but one of the ten kinds stands for the letters.</param>
    public SceneObject? LoadSceneObjectFromBundle(string name, AssetBundleType type)
    {
        var letters = LetterBundle;
        var bundle = type is > AssetBundleType.Letters and <= AssetBundleType.Presets ? Open(type) : letters;
        return bundle?.Load<SceneObject>(name);
    }

    private static string GetPath(AssetBundleType type) => Path.Combine(Host.Current.Storage.ContentFolder, FileName(type));

    private static AssetBundle? GetStreamingAsset(string path)
    {
        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle is not null)
            KLogger.Print(KLogType.UI, $"Bundles {path} successfully loaded;");

        return bundle;
    }

    private AssetBundle? Open(AssetBundleType type) =>
        bundles.GetValueOrDefault(type) is { IsDestroyed: false } open ? open : bundles[type] = GetStreamingAsset(GetPath(type));
}
