using System.Globalization;
using System.IO.Compression;

namespace Quil.Engine;

/// <summary>Unpacks a bundle's assets by number, in memory and within bounds, whatever the file claims.</summary>
internal sealed class BundleReader : IDisposable
{
    private const long LargestPackaged = 1L << 30;
    private const long LargestDownloaded = 64L << 20;
    private const int MostAssets = 65536;
    private const int LongestChain = 32;

    private readonly ZipArchive zip;
    private readonly EngineObject?[] assets;

    // What the request in progress has made so far; it is all forgotten if that request fails.
    private readonly List<int> fresh = [];
    private int chain;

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
            assets = new EngineObject?[Index.Assets.Count];
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public BundleOrigin Origin { get; }

    public BundleIndex Index { get; }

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

    /// <summary>Destroys what was unpacked, but not what the bundle only names.</summary>
    public void DestroyAssets()
    {
        foreach (var (asset, entry) in assets.Zip(Index.Assets))
        {
            if (!AssetCodecs.IsBorrowed(entry.Format))
                asset?.DestroyNow();
        }
    }

    public void Dispose() => zip.Dispose();

    private EngineObject Decode(int number)
    {
        var entry = Index.Assets[number];
        var parts = new List<EngineObject>();
        var (asset, fill) = AssetCodecs.Read(entry, Unzip(number.ToString(CultureInfo.InvariantCulture)), Origin, parts);

        // The asset is known before it is filled, so that what it refers to can refer back.
        assets[number] = asset;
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

    private EngineObject Resolve(string reference, int own, List<EngineObject> ownParts)
    {
        var slash = reference.IndexOf('/');
        var number = int.Parse(slash < 0 ? reference : reference.AsSpan(0, slash), CultureInfo.InvariantCulture);
        if (slash < 0)
            return Read(number);

        var parts = number == own ? ownParts : TemplateCodec.PartsOf((SceneObject)Read(number));
        return parts[int.Parse(reference.AsSpan(slash + 1), CultureInfo.InvariantCulture)];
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

    private byte[] Unzip(string name)
    {
        var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"The entry '{name}' is missing.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
