using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Quil.Engine;

/// <summary>
/// Packs templates and assets into a bundle. What they refer to is stored once; the same input gives the same bytes.
/// </summary>
public sealed class BundleWriter
{
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<(string Name, EngineObject Asset)> exports = [];
    private readonly Dictionary<EngineObject, (string Format, byte[] Bytes)> encoded = [];
    private readonly OrderedDictionary<EngineObject, int> numbers = [];

    /// <summary>A packaged bundle names the resources it uses by their paths; one for download must carry them.</summary>
    public BundleOrigin Origin { get; init; }

    /// <param name="asset">The root of a template, or any asset.</param>
    public BundleWriter Add(string name, EngineObject asset)
    {
        if (asset is Component or SceneObject { Transform.Parent: not null })
            throw new ArgumentException($"{asset} is part of a template, and only whole ones can be stored.");

        if (exports.Exists(export => export.Name == name && export.Asset.GetType() == asset.GetType()))
            throw new ArgumentException($"The bundle has a {asset.GetType().Name} called '{name}' already.");

        exports.Add((name, asset));
        return this;
    }

    /// <summary>Should the asset be stored, these bytes stand for it. See <see cref="AssetCodecs.RegisterReader"/>.</summary>
    public void Encode(EngineObject asset, string format, byte[] bytes) => encoded[asset] = (format, bytes);

    public byte[] ToBytes()
    {
        numbers.Clear();
        var index = new BundleIndex
        {
            Version = BundleIndex.CurrentVersion,
            Exports =
                [.. exports.Select(export => new BundleIndex.Export { Name = export.Name, Asset = NumberOf(export.Asset) })],
        };
        var exportedCount = numbers.Count;
        var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        {
            // Writing an asset gives numbers to those it refers to, so the list grows on the way.
            for (var number = 0; number < numbers.Count; number++)
            {
                var asset = numbers.GetAt(number).Key;
                var (format, bytes) = Write(asset, mayLink: number >= exportedCount && Origin == BundleOrigin.Packaged);
                index.Assets.Add(new() { Name = asset.Name, Format = format });
                Store(zip, number.ToString(CultureInfo.InvariantCulture), bytes);
            }

            Store(zip, BundleIndex.EntryName, Encoding.UTF8.GetBytes(Json.Write(index)));
        }

        return file.ToArray();
    }

    private static void Store(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private (string Format, byte[] Bytes) Write(EngineObject asset, bool mayLink) =>
        encoded.TryGetValue(asset, out var given) ? given
        : mayLink && Resources.PathOf(asset) is { } path ? AssetCodecs.WriteLink(path, asset)
        : AssetCodecs.Write(asset, Refer);

    private int NumberOf(EngineObject asset)
    {
        numbers.TryAdd(asset, numbers.Count);
        return numbers[asset];
    }

    /// <summary>
    /// "7" is the asset of that number; "7/12" is a part of a template, counted by <see cref="TemplateCodec"/>.
    /// </summary>
    private string Refer(EngineObject target)
    {
        var root = ((target as Component)?.SceneObject ?? target as SceneObject)?.Transform.Root.SceneObject;
        return root is null ? $"{NumberOf(target)}" : $"{NumberOf(root)}/{TemplateCodec.PartsOf(root).IndexOf(target)}";
    }
}
