using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Quil.Engine;

/// <summary>Unpacks a bundle's assets by number, in memory and within bounds, whatever the file claims.</summary>
internal sealed class BundleReader : IDisposable
{
    private const long LargestPackaged = 1L << 30;
    private const long LargestDownloaded = 64L << 20;
    private const int MostAssets = 65536;

    // A downloaded promotion holds some thousand JSON values. Its bytes are bounded, but each value becomes an object, and some
    // megabytes of short script lines became gigabytes of them, so the values are bounded too.
    private const int MostDownloadedValues = 1 << 18;

    // Its texts are names, words and script lines of some dozen letters. A script splits each line into words as it runs it,
    // so that one line of megabytes would become millions of them.
    private const int LongestDownloadedText = 1 << 16;

    // And a line may hold only so many words, but a thousand lines of that many still became millions, and the words that the
    // lines hold are bounded in all, with their texts.
    private const int MostDownloadedWords = 1 << 20;
    private const int MostDownloadedTextBytes = 4 << 20;
    private const int LongestChain = 32;
    private const int NotAsked = int.MaxValue;

    // Locked while it is read, since the pixels of a texture may be read again on any thread.
    private readonly ZipArchive zip;
    private readonly EngineObject?[] assets;

    // The scene in which each asset was last asked for. An asset prepared ahead has not been asked for until a request comes;
    // what it refers to counts as asked for in the scene that prepared it, and stays as long as the asset does.
    private readonly int[] askedIn;
    private int? askingScene;

    // What the request in progress has made so far; it is all forgotten if that request fails.
    private readonly List<int> fresh = [];

    // Assets parsed ahead to find what they refer to, until they are read.
    private readonly Dictionary<int, JsonDocument> parsed = [];

    // Assets being parsed and searched for references on workers, until their preparing takes them in.
    private readonly Dictionary<int, Task<Walk>> walking = [];

    // Assets being decoded ahead on workers, until they are read.
    private readonly Dictionary<int, Task<object>> decoding = [];
    private int chain;

    private delegate T LentReader<out T>(ReadOnlySpan<byte> bytes);

    public BundleReader(Stream file, BundleOrigin origin)
    {
        Origin = origin;
        try
        {
            zip = new ZipArchive(file, ZipArchiveMode.Read);
            var room = origin == BundleOrigin.Packaged ? LargestPackaged : LargestDownloaded;
            if (zip.Entries.Count > MostAssets || zip.Entries.Any(entry => entry.Length < 0 || (room -= entry.Length) < 0))
                throw new InvalidDataException("It is too large when unpacked.");

            Index = ReadIndex();
            if (origin == BundleOrigin.Downloaded)
                CountValues();

            assets = new EngineObject?[Index.Assets.Count];
            askedIn = new int[assets.Length];
            Array.Fill(askedIn, NotAsked);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public BundleOrigin Origin { get; }

    public BundleIndex Index { get; }

    /// <summary>Reads an asset for the active scene, which counts from then on as the user of all this unpacks.</summary>
    public EngineObject Request(int number)
    {
        var outer = askingScene;
        askingScene = askedIn[number] = Scenes.Loads;
        try
        {
            return Read(number);
        }
        finally
        {
            askingScene = outer;
        }
    }

    /// <summary>
    /// Holds only weakly, while garbage is collected, what no scene since the given one has asked for; what the collection
    /// leaves is held again by <see cref="UnusedAssets"/>.
    /// </summary>
    public void LetGoOfUnaskedSince(int scene, List<Loosened> loosened)
    {
        for (var number = 0; number < assets.Length; number++)
        {
            if (assets[number] is { } asset && askedIn[number] < scene && UnusedAssets.MayLetGo(asset)
                && !AssetCodecs.IsBorrowed(Index.Assets[number].Format))
            {
                var slot = number;
                loosened.Add(new(new(asset), kept => assets[slot] = kept));
                assets[number] = null;
            }
        }
    }

    public EngineObject Read(int number)
    {
        if (assets[number] is { IsDestroyed: false } known)
            return known;

        try
        {
            return ++chain <= LongestChain ? Decode(number) : throw new InvalidDataException("Its references go too deep.");
        }
        catch
        {
            fresh.ForEach(made => assets[made] = null);
            throw;
        }
        finally
        {
            if (--chain == 0)
                fresh.Clear();
        }
    }

    /// <summary>
    /// Unpacks an asset and what it refers to, one asset a step and the referred first, so that no step costs much and a
    /// later <see cref="Read"/> finds them ready. What fails is left for that read to report.
    /// </summary>
    public IEnumerable<int> Prepare(int number)
    {
        var isThere = assets[number] is { IsDestroyed: false };
        foreach (var step in Prepare(number, new bool[assets.Length], [], []))
            yield return step;

        if (!isThere && assets[number] is not null)
            askedIn[number] = NotAsked;
    }

    /// <summary>Destroys what was unpacked, but not what the bundle only names.</summary>
    public void DestroyAssets()
    {
        foreach (var (asset, entry) in assets.Zip(Index.Assets))
        {
            if (!AssetCodecs.IsBorrowed(entry.Format))
                asset?.DestroyNow();
        }
    }

    public void Dispose()
    {
        // Textures that outlive the bundle need their pixels in memory from now on.
        foreach (var texture in assets.OfType<Texture2D>().Where(texture => !texture.IsDestroyed))
            texture.BringBackPixels();

        zip.Dispose();
        foreach (var json in parsed.Values)
            json.Dispose();

        parsed.Clear();
        decoding.Clear();
        foreach (var walk in walking.Values)
            walk.ContinueWith(static done => done.Result.Json?.Dispose(), TaskScheduler.Default);

        walking.Clear();
    }

    private IEnumerable<int> Prepare(int number, bool[] seen, List<int> path, Dictionary<int, int> reaches)
    {
        if (seen[number] || assets[number] is { IsDestroyed: false })
            yield break;

        seen[number] = true;
        var walk = WalkApart(number);
        while (walk is { IsCompleted: false })
            yield return number;

        var references = walk is null ? [] : Walked(number, walk);
        if (references.Count > 0)
            yield return number;

        path.Add(number);
        foreach (var reference in references)
        {
            foreach (var step in Prepare(reference, seen, path, reaches))
                yield return step;
        }

        path.RemoveAt(path.Count - 1);

        // What refers back to an asset still being prepared is unpacked with that asset, once the rest is ready.
        var reach = int.MaxValue;
        foreach (var reference in references)
        {
            var at = path.IndexOf(reference);
            reach = Math.Min(reach, at >= 0 ? at : reaches.GetValueOrDefault(reference, int.MaxValue));
        }

        if (reach < path.Count)
        {
            reaches[number] = reach;
            yield break;
        }

        if (assets[number] is { IsDestroyed: false })
            yield break;

        if (DecodeApart(number) is { } decoded)
        {
            while (!decoded.IsCompleted)
                yield return number;
        }

        try
        {
            Read(number);
        }
        catch (Exception)
        {
            // Every decoder has its own ways to fail on bad bytes; the request itself will say so.
        }

        yield return number;
    }

    /// <summary>
    /// Starts parsing a JSON asset on a worker, to find what it refers to, if it is not there yet. A big template takes
    /// some milliseconds to parse and search, which would be felt in the frame.
    /// </summary>
    private Task<Walk>? WalkApart(int number)
    {
        var (format, origin) = (Index.Assets[number].Format, Origin);
        return StartApart(walking, number, AssetCodecs.IsJson(format) ? bytes => Walk.Of(format, bytes, origin) : null);
    }

    /// <summary>Takes in what a worker found, and starts on what needs no engine, to be ready when the steps come.</summary>
    private List<int> Walked(int number, Task<Walk> task)
    {
        // Two preparations can wait on one walk; its document goes to the first, and the second only reads its references.
        var walk = task.Result;
        var isOwn = walking.Remove(number, out var registered) && registered == task;
        if (isOwn && walk.Json is { } json && (assets[number] is { IsDestroyed: false } || !parsed.TryAdd(number, json)))
            json.Dispose();

        var found = new List<int>();
        foreach (var reference in walk.References)
        {
            if (TrySplit(reference, out var other, out _) && other >= 0 && other < assets.Length && !found.Contains(other))
                found.Add(other);
        }

        foreach (var other in found)
        {
            DecodeApart(other);
            WalkApart(other);
        }

        return found;
    }

    /// <summary>Starts decoding an asset on a worker, if its format allows it and it is not there yet.</summary>
    private Task<object>? DecodeApart(int number) =>
        StartApart(decoding, number, AssetCodecs.ApartReader(Index.Assets[number].Format)?.Decode);

    /// <summary>Starts work on an asset's bytes on a worker, unless it has been started or the asset is there.</summary>
    private Task<T>? StartApart<T>(Dictionary<int, Task<T>> started, int number, Func<byte[], T>? work)
    {
        if (started.TryGetValue(number, out var task))
            return task;
        if (work is null || assets[number] is { IsDestroyed: false })
            return null;

        try
        {
            var bytes = Unzip(number);
            return started[number] = Task.Run(() => work(bytes));
        }
        catch (Exception)
        {
            // The read will find the damage.
            return null;
        }
    }

    private EngineObject Decode(int number)
    {
        var entry = Index.Assets[number];
        var parts = new List<EngineObject>();
        using var json = !AssetCodecs.IsJson(entry.Format) ? null : parsed.Remove(number, out var ahead) ? ahead : Parse(number);
        var (asset, fill) = json is not null ? AssetCodecs.Read(entry.Format, json.RootElement, Origin, parts)
            : decoding.Remove(number, out var decoded) && AssetCodecs.ApartReader(entry.Format) is { } apart
                ? new(apart.Build(decoded.GetAwaiter().GetResult()))
            : AssetCodecs.LendingReader(entry.Format) is { } read ? new(ReadLent(number, read.Invoke))
            : AssetCodecs.Read(entry, Unzip(number), Origin);
        if (asset is Texture2D texture && AssetCodecs.HoldsPlainPixels(entry.Format))
            texture.KeepPixelsIn(() => ReadLent(number, static bytes => TextureCodec.PixelsIn(bytes).ToArray()));

        // The asset is known before it is filled, so that what it refers to can refer back.
        assets[number] = asset;
        askedIn[number] = askingScene ?? Scenes.Loads;
        fresh.Add(number);
        if (!AssetCodecs.IsBorrowed(entry.Format))
        {
            asset.Name = entry.Name;
            asset.MarkPackaged();
            (asset as DataAsset)?.IsDownloaded = Origin == BundleOrigin.Downloaded;
        }

        fill?.Invoke(new JsonDataReader(reference => Resolve(reference, number, parts)));
        return asset;
    }

    /// <summary>The asset that a reference names, and what follows the slash when it names a part of that asset.</summary>
    private static bool TrySplit(string reference, out int asset, out string? part)
    {
        var slash = reference.IndexOf('/');
        part = slash < 0 ? null : reference[(slash + 1)..];
        return int.TryParse(slash < 0 ? reference : reference.AsSpan(0, slash), CultureInfo.InvariantCulture, out asset);
    }

    private EngineObject Resolve(string reference, int own, List<EngineObject> ownParts)
    {
        if (!TrySplit(reference, out var number, out var part))
            throw new FormatException($"The reference '{reference}' names no asset.");
        if (part is null)
            return Read(number);

        var parts = number == own ? ownParts : TemplateCodec.PartsOf((SceneObject)Read(number));
        return parts[int.Parse(part, CultureInfo.InvariantCulture)];
    }

    private BundleIndex ReadIndex()
    {
        try
        {
            var index = Json.Read<BundleIndex>(Utf8Text.Decode(Unzip(BundleIndex.EntryName)));
            return index is { Version: BundleIndex.CurrentVersion, Assets: { } listed, Exports: { } exports }
                && listed.TrueForAll(asset => asset is { Name: not null, Format: not null })
                && exports.TrueForAll(export => export is { Name: not null, Asset: >= 0 } && export.Asset < listed.Count)
                    ? index
                    : throw new InvalidDataException("Its index is not of this format.");
        }
        catch (Exception damage) when (damage is ArgumentException or EndOfStreamException)
        {
            throw new InvalidDataException(damage.Message, damage);
        }
    }

    private JsonDocument Parse(int number) => JsonDocument.Parse(Unzip(number));

    /// <summary>
    /// Refuses a bundle whose JSON holds more values, or longer texts, than a downloaded one may. What is malformed is left.
    /// </summary>
    private void CountValues()
    {
        var (room, words, bytes) = (MostDownloadedValues, MostDownloadedWords, MostDownloadedTextBytes);
        for (var number = 0; number < Index.Assets.Count; number++)
        {
            var name = number.ToString(CultureInfo.InvariantCulture);
            if (!AssetCodecs.IsJson(Index.Assets[number].Format) || zip.GetEntry(name) is null)
                continue;

            var json = new Utf8JsonReader(Unzip(name));
            try
            {
                while (json.Read())
                {
                    if (--room < 0)
                        throw new InvalidDataException($"It would unpack into more than {MostDownloadedValues} values.");
                    if (json.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName))
                        continue;
                    if (json.ValueSpan.Length > LongestDownloadedText)
                        throw new InvalidDataException($"It holds a text longer than {LongestDownloadedText} bytes.");
                    if ((bytes -= json.ValueSpan.Length) < 0)
                        throw new InvalidDataException($"Its texts hold more than {MostDownloadedTextBytes} bytes in all.");
                    var text = json.ValueIsEscaped ? Encoding.UTF8.GetBytes(json.GetString() ?? "") : json.ValueSpan;
                    if ((words -= WordsIn(text)) < 0)
                        throw new InvalidDataException($"Its texts hold more than {MostDownloadedWords} words in all.");
                }
            }
            catch (JsonException)
            {
                // The read of the asset will say what is wrong with it.
            }
        }
    }

    /// <summary>The words of a text as a script splits a line: the runs between spaces, tabs and line ends.</summary>
    private static int WordsIn(ReadOnlySpan<byte> text)
    {
        var (count, inWord) = (0, false);
        foreach (var character in text)
        {
            var isGap = character is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';
            count += !isGap && !inWord ? 1 : 0;
            inWord = !isGap;
        }

        return count;
    }

    private byte[] Unzip(int number) => Unzip(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Reads an asset from borrowed bytes, which spares a large array for every texture.</summary>
    private T ReadLent<T>(int number, LentReader<T> read)
    {
        lock (zip)
        {
            var entry = Entry(number.ToString(CultureInfo.InvariantCulture));
            var length = checked((int)entry.Length);
            var bytes = ArrayPool<byte>.Shared.Rent(length);
            try
            {
                using (var stream = entry.Open())
                    stream.ReadExactly(bytes, 0, length);

                return read(bytes.AsSpan(0, length));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }
    }

    private ZipArchiveEntry Entry(string name) =>
        zip.GetEntry(name) ?? throw new InvalidDataException($"The entry '{name}' is missing.");

    private byte[] Unzip(string name)
    {
        lock (zip)
        {
            var entry = Entry(name);
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>A JSON asset parsed on a worker and the references in it; what failed is left for the read to report.</summary>
    private sealed record Walk(JsonDocument? Json, List<string> References)
    {
        public static Walk Of(string format, byte[] bytes, BundleOrigin origin)
        {
            JsonDocument? json = null;
            try
            {
                json = JsonDocument.Parse(bytes);
                return new(json, AssetCodecs.ReferencesOf(format, json.RootElement, origin));
            }
            catch (Exception)
            {
                json?.Dispose();
                return new(null, []);
            }
        }
    }
}
