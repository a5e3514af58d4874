using System.Runtime.CompilerServices;

namespace Quil.Engine;

/// <summary>
/// Assets by path, without extension. Each is made at its first request and is the same object for as long as anything
/// refers to it.
/// </summary>
/// <remarks>
/// Paths are case-sensitive and only ever looked up in an index, so they may come from scripts and from outside. The index
/// holds what code has registered, which wins, the bundles of the content folder, and its sounds.
/// </remarks>
public static class Resources
{
    private static State Game => GameInstance.Current.Get<State>();

    private static Dictionary<string, List<Entry>> Index => Game.Index;

    /// <summary>The folder of the packaged content whose bundles are all mounted.</summary>
    public const string BundleFolder = "resources";

    /// <summary>
    /// Raised with the path when a request finds nothing. Some callers only probe, so this is no error in itself.
    /// </summary>
    public static event Action<string>? Missed
    {
        add => Game.Missed += value;
        remove => Game.Missed -= value;
    }

    /// <summary>Assets of different types may share a path; of the same type, the one registered last is served.</summary>
    public static void Register<T>(string path, Func<T?> create) where T : EngineObject =>
        EntriesAt(path.Replace('\\', '/')).Insert(0, new(typeof(T), create));

    /// <summary>Makes a bundle's assets resources, each at the path that is its name.</summary>
    public static void Mount(AssetBundle bundle)
    {
        foreach (var (name, load) in bundle.Loaders)
            EntriesAt(name).Add(new(typeof(EngineObject), load));
    }

    /// <summary>The asset, or null when there is none of that type. A component type gives a template's component.</summary>
    public static T? Load<T>(string? path) where T : EngineObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string? path, Type type)
    {
        path = path?.Replace('\\', '/') ?? "";

        // What code has registered is served without opening any file.
        var asset = Find(path, type) ?? (IndexContent(path) ? Find(path, type) : null);
        if (asset is null)
            Game.Missed?.Invoke(path);

        return asset;
    }

    /// <summary>The assets of a type in a folder and below it, or at that very path, in the order of their paths.</summary>
    public static T[] LoadAll<T>(string folder) where T : EngineObject =>
        [.. PathsUnder(folder).Select(path => Find(path, typeof(T))).OfType<T>()];

    /// <summary>The paths in a folder and below it, in ordinal order. Nothing is loaded.</summary>
    public static string[] PathsUnder(string folder)
    {
        folder = folder.Replace('\\', '/').TrimEnd('/');
        var prefix = folder.Length == 0 ? "" : folder + "/";
        IndexContent(prefix);
        return [.. Index.Keys.Where(path => path == folder || path.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>Whether anything lies at the path. Nothing is loaded.</summary>
    public static bool Exists(string path) => Index.ContainsKey(path) || (IndexContent(path) && Index.ContainsKey(path));

    /// <summary>The path that an asset was loaded from; null for any other object.</summary>
    public static string? PathOf(EngineObject asset) => Game.Paths.TryGetValue(asset, out var path) ? path : null;

    /// <summary>Holds only weakly, while garbage is collected, what no scene since the given one has asked for.</summary>
    internal static void LetGoOfUnaskedSince(int scene, List<Loosened> loosened)
    {
        foreach (var entries in Index.Values)
        {
            foreach (var entry in entries)
                entry.LetGoIfUnaskedSince(scene, loosened);
        }
    }

    /// <summary>The asset itself, or the component of a template, if that is of the type.</summary>
    internal static EngineObject? As(EngineObject? asset, Type type) =>
        type.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.Get(type);

    private static List<Entry> EntriesAt(string path) => Index.TryGetValue(path, out var entries) ? entries : Index[path] = [];

    private static EngineObject? Find(string path, Type type)
    {
        if (!Index.TryGetValue(path, out var entries))
            return null;

        // A factory may ask for packaged content, whose entries are then added to this very list.
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].MayBe(type) && As(entries[i].Load(path), type) is { } asset)
                return asset;
        }

        return null;
    }

    /// <summary>Adds the packaged content that could hold the path. False when there was nothing to add.</summary>
    private static bool IndexContent(string path)
    {
        if (!Host.Current.HasStorage)
            return false;

        var before = (Game.AreBundlesOpen, Game.AreSoundsListed);
        if (!Game.AreBundlesOpen)
        {
            Game.AreBundlesOpen = true;
            var files = Host.Current.Storage.ListFiles(Path.Combine(Host.Current.Storage.ContentFolder, BundleFolder));
            foreach (var bundle in files.Select(AssetBundle.LoadFromFile).OfType<AssetBundle>())
                Mount(bundle);
        }

        if (!Game.AreSoundsListed && SoundFiles.MayHold(path))
        {
            Game.AreSoundsListed = true;
            foreach (var (soundPath, load) in SoundFiles.List())
                EntriesAt(soundPath).Add(new(typeof(AudioClip), load));
        }

        return before != (Game.AreBundlesOpen, Game.AreSoundsListed);
    }

    private sealed class Entry(Type declared, Func<EngineObject?> create)
    {
        private EngineObject? asset;
        private int askedIn;

        public bool MayBe(Type type) => type.IsAssignableFrom(declared) || declared.IsAssignableFrom(type)
            || (declared == typeof(SceneObject) && type.IsAssignableTo(typeof(Component)));

        public EngineObject? Load(string path)
        {
            if (!EngineObject.Exists(asset) && (asset = create()) is not null)
            {
                asset.Name = asset.Name.Length > 0 ? asset.Name : path[(path.LastIndexOf('/') + 1)..];
                asset.MarkPackaged();
                Game.Paths.TryAdd(asset, path);
            }

            askedIn = Scenes.Loads;
            return asset;
        }

        public void LetGoIfUnaskedSince(int scene, List<Loosened> loosened)
        {
            if (asset is null || askedIn >= scene || !UnusedAssets.MayLetGo(asset))
                return;

            loosened.Add(new(new(asset), kept => asset = kept));
            asset = null;
        }
    }

    private sealed class State
    {
        public Action<string>? Missed;
        public readonly Dictionary<string, List<Entry>> Index = [];
        public readonly ConditionalWeakTable<EngineObject, string> Paths = [];
        public bool AreBundlesOpen;
        public bool AreSoundsListed;
    }
}
