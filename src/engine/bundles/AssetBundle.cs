namespace Quil.Engine;

/// <summary>
/// A file of templates and assets, each unpacked at its first request. What is damaged is logged and counts as missing.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private readonly BundleReader reader;
    private readonly Dictionary<string, List<int>> exports = [];

    private AssetBundle(BundleReader reader)
    {
        this.reader = reader;
        foreach (var export in reader.Index.Exports)
        {
            if (!exports.TryGetValue(export.Name, out var numbers))
                exports[export.Name] = numbers = [];

            numbers.Add(export.Asset);
        }
    }

    public string[] AssetNames => [.. exports.Keys];

    internal IEnumerable<(string Name, Func<EngineObject?> Load)> Loaders =>
        reader.Index.Exports.Select(export => (export.Name, (Func<EngineObject?>)(() => Unpack(export.Asset))));

    /// <summary>Opens a packaged bundle; null when the file is missing or damaged.</summary>
    public static AssetBundle? LoadFromFile(string path) =>
        TryOpen(Path.GetFileName(path), () => Host.Current.Storage.OpenRead(path), BundleOrigin.Packaged);

    /// <summary>
    /// Starts opening a packaged bundle on a worker, which reads the file's table and index; the bundle itself is made when it
    /// is taken, on the main thread.
    /// </summary>
    public static Opening LoadFromFileInBackground(string path)
    {
        var storage = Host.Current.Storage;
        return new(Path.GetFileName(path), Task.Run(() => new BundleReader(storage.OpenRead(path), BundleOrigin.Packaged)));
    }

    /// <summary>Null when the bytes are no bundle.</summary>
    public static AssetBundle? LoadFromMemory(byte[] file, BundleOrigin origin = BundleOrigin.Packaged) =>
        TryOpen("bundle", () => new MemoryStream(file), origin);

    public bool Contains(string name) => exports.ContainsKey(name);

    /// <summary>The asset itself, not a copy; null when there is none of that name and type.</summary>
    public T? Load<T>(string name) where T : EngineObject =>
        ExportsOf(name).Select(Unpack<T>).FirstOrDefault(asset => asset is not null);

    public T[] LoadAll<T>() where T : EngineObject =>
        [.. reader.Index.Exports.Select(export => Unpack<T>(export.Asset)).OfType<T>()];

    /// <summary>
    /// Unpacks the asset of that name and what it refers to, a small part each step, so that work spread over frames
    /// leaves less for <see cref="Load"/> to do at once.
    /// </summary>
    public IEnumerable<int> Prepare(string name)
    {
        foreach (var number in ExportsOf(name))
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

    internal void LetGoOfUnaskedSince(int scene, List<Loosened> loosened) => reader.LetGoOfUnaskedSince(scene, loosened);

    /// <exception cref="InvalidDataException">The stream holds no bundle.</exception>
    internal static AssetBundle Open(string name, Stream file, BundleOrigin origin) => new(new(file, origin)) { Name = name };

    protected override void OnRelease() => reader.Dispose();

    private static AssetBundle? TryOpen(string name, Func<Stream> open, BundleOrigin origin) =>
        TryMake(name, () => new BundleReader(open(), origin));

    private static AssetBundle? TryMake(string name, Func<BundleReader> read)
    {
        try
        {
            return new(read()) { Name = name };
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            EngineLog.Error($"The bundle '{LogText.Escaped(name)}' cannot be opened: {LogText.Escaped(failure.Message)}");
            return null;
        }
    }

    private List<int> ExportsOf(string name) => exports.GetValueOrDefault(name) ?? [];

    private T? Unpack<T>(int number) where T : EngineObject => (T?)Resources.As(Unpack(number), typeof(T));

    private EngineObject? Unpack(int number)
    {
        try
        {
            return IsDestroyed ? null : reader.Request(number);
        }
        catch (Exception damage)
        {
            // Every decoder has its own ways to fail on bad bytes.
            // A downloaded bundle names its assets itself.
            EngineLog.Error($"'{LogText.Escaped(reader.Index.Assets[number].Name)}' in the bundle '{LogText.Escaped(Name)}' "
                + $"is damaged: {LogText.Escaped(damage.Message)}");
            return null;
        }
    }

    /// <summary>A bundle being opened on a worker.</summary>
    public sealed class Opening
    {
        private readonly string name;
        private readonly Task<BundleReader> reading;

        internal Opening(string name, Task<BundleReader> reading) => (this.name, this.reading) = (name, reading);

        public bool IsDone => reading.IsCompleted;

        /// <summary>The bundle, once the worker is done, which this waits for; null when the file is missing or damaged.</summary>
        public AssetBundle? Take() => TryMake(name, () => reading.GetAwaiter().GetResult());
    }
}
