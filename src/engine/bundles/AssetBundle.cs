namespace Quil.Engine;

/// <summary>
/// A file of templates and assets, each unpacked at its first request. What is damaged is logged and counts as missing.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private readonly BundleReader reader;
    private readonly ILookup<string, int> exports;

    private AssetBundle(BundleReader reader)
    {
        this.reader = reader;
        exports = reader.Index.Exports.ToLookup(export => export.Name, export => export.Asset);
    }

    public string[] AssetNames => [.. exports.Select(export => export.Key)];

    internal IEnumerable<(string Name, Func<EngineObject?> Load)> Loaders =>
        reader.Index.Exports.Select(export => (export.Name, (Func<EngineObject?>)(() => Unpack(export.Asset))));

    /// <summary>Opens a packaged bundle; null when the file is missing or damaged.</summary>
    public static AssetBundle? LoadFromFile(string path) =>
        TryOpen(Path.GetFileName(path), () => Host.Current.Storage.OpenRead(path), BundleOrigin.Packaged);

    /// <summary>Null when the bytes are no bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] file, BundleOrigin origin = BundleOrigin.Packaged) =>
        TryOpen("bundle", () => new MemoryStream(file), origin);

    public bool Contains(string name) => exports.Contains(name);

    /// <summary>The asset itself, not a copy; null when there is none of that name and type.</summary>
    public T? Load<T>(string name) where T : EngineObject =>
        exports[name].Select(Unpack<T>).FirstOrDefault(asset => asset is not null);

    public T[] LoadAll<T>() where T : EngineObject =>
        [.. reader.Index.Exports.Select(export => Unpack<T>(export.Asset)).OfType<T>()];

    /// <summary>
    /// Unpacks the asset of that name and what it refers to, a small part each step, so that work spread over frames
    /// leaves less for <see cref="Load"/> to do at once.
    /// </summary>
    public IEnumerable<int> Prepare(string name)
    {
        foreach (var number in exports[name])
        {
            using var steps = reader.Prepare(number).GetEnumerator();
            while (!IsDestroyed && steps.MoveNext())
                yield return steps.Current;
        }
    }

    /// <summary>Loads the asset in a coming frame.</summary>
    public AssetRequest<T> LoadAsync<T>(string name) where T : EngineObject
    {
        var request = new AssetRequest<T>();
        GameLoop.Post(() =>
        {
            request.Asset = Load<T>(name);
            request.Complete();
        });
        return request;
    }

    /// <summary>Closes the bundle, which is dead from then on. What was loaded from it lives on unless told otherwise.</summary>
    public void Unload(bool destroyAssets)
    {
        if (destroyAssets)
            reader.DestroyAssets();

        DestroyNow();
    }

    /// <exception cref="InvalidDataException">The stream holds no bundle.</exception>
    internal static AssetBundle Open(string name, Stream file, BundleOrigin origin) => new(new(file, origin)) { Name = name };

    protected override void OnRelease() => reader.Dispose();

    private static AssetBundle? TryOpen(string name, Func<Stream> open, BundleOrigin origin)
    {
        try
        {
            return Open(name, open(), origin);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            EngineLog.Error($"The bundle '{name}' cannot be opened: {failure.Message}");
            return null;
        }
    }

    private T? Unpack<T>(int number) where T : EngineObject => (T?)Resources.As(Unpack(number), typeof(T));

    private EngineObject? Unpack(int number)
    {
        try
        {
            return IsDestroyed ? null : reader.Read(number);
        }
        catch (Exception damage)
        {
            // Every decoder has its own ways to fail on bad bytes.
            EngineLog.Error($"'{reader.Index.Assets[number].Name}' in the bundle '{Name}' is damaged: {damage.Message}");
            return null;
        }
    }
}
