using KTools.Scripts.Services;

namespace Glyphora.Core;

/// <summary>The one place that opens the packaged bundles: each on first use, and for the rest of the run.</summary>
public sealed class AssetBundleContainer
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int Kinds = (int)AssetBundleType.Presets + 1;

    // By kind, as arrays: a table keyed by our own enum would cost its first caller the compiler's time.
    private readonly AssetBundle?[] bundles = new AssetBundle?[Kinds];
    private readonly AssetBundle.Opening?[] opening = new AssetBundle.Opening?[Kinds];

    public static AssetBundleContainer Instance => Game.Instance ??= new AssetBundleContainer();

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

    /// <summary>Starts opening a bundle on a worker, so that its first use need not wait for the disk.</summary>
    public void OpenInBackground(AssetBundleType type)
    {
        if (bundles[(int)type] is not { IsDestroyed: false } && opening[(int)type] is null)
            opening[(int)type] = AssetBundle.LoadFromFileInBackground(GetPath(type));
    }

    /// <summary>Opens a bundle in the background, and steps once a frame until it is open.</summary>
    public IEnumerable<int> OpenAhead(AssetBundleType type)
    {
        OpenInBackground(type);
        while (opening[(int)type] is { IsDone: false })
            yield return 0;

        Open(type);
    }

    private static string GetPath(AssetBundleType type) => Path.Combine(Host.Current.Storage.ContentFolder, FileName(type));

    private AssetBundle? Open(AssetBundleType type)
    {
        if (bundles[(int)type] is { IsDestroyed: false } open)
            return open;

        var (path, started) = (GetPath(type), opening[(int)type]);
        opening[(int)type] = null;
        var bundle = started is null ? AssetBundle.LoadFromFile(path) : started.Take();
        if (bundle is not null)
            KLogger.Print(KLogType.UI, $"Bundles {path} successfully loaded;");

        return bundles[(int)type] = bundle;
    }

    private sealed class State
    {
        public AssetBundleContainer? Instance;
    }
}
