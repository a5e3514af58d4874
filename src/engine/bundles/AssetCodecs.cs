using System.Text;
using System.Text.Json;

namespace Quil.Engine;

/// <summary>An asset, and the step that fills in its data once others can refer to it.</summary>
internal readonly record struct DecodedAsset(EngineObject Asset, Action<JsonDataReader>? Fill = null);

/// <summary>The formats in which a bundle holds its assets.</summary>
public static class AssetCodecs
{
    private static State Game => GameInstance.Current.Get<State>();

    internal delegate EngineObject SpanReader(ReadOnlySpan<byte> bytes);

    // Formats whose bytes are decoded apart from the engine, so that a bundle can decode them ahead on a worker.
    /// <summary>Adds a format for bytes that were given to <see cref="BundleWriter.Encode"/>. They may be hostile.</summary>
    public static void RegisterReader<T>(string format, Func<byte[], T> read) where T : EngineObject
    {
        Game.Readers[format] = read;
        Game.Apart.Remove(format);
    }

    /// <summary>
    /// Adds a format whose bytes are decoded into plain data, on any thread and touching nothing else, and then built into
    /// an asset on the main thread.
    /// </summary>
    public static void RegisterReader<TData, T>(string format, Func<byte[], TData> decode, Func<TData, T> build)
        where TData : notnull
        where T : EngineObject
    {
        Game.Readers[format] = bytes => build(decode(bytes));
        Game.Apart[format] = (bytes => decode(bytes), data => build((TData)data));
    }

    /// <summary>Whether the format only names an asset that belongs to the program.</summary>
    internal static bool IsBorrowed(string format) => format is "link" or "shader" or "shared-material";

    internal static (string Format, byte[] Bytes) Write(EngineObject asset, Func<EngineObject, string> refer) => asset switch
    {
        SceneObject template => ("template", TemplateCodec.Write(template, refer)),
        TextAsset text => ("bytes", text.Bytes),
        Mesh mesh => ("mesh", MeshCodec.Write(mesh)),
        Texture2D texture => ("texture", TextureCodec.Write(texture)),
        AudioClip => throw new InvalidOperationException($"{asset} needs its file: give it to Encode as the format 'sound'."),
        Shader shader => ("shader", Encoding.UTF8.GetBytes(shader.Name)),
        Material { Shader: { } shader } when asset == Material.SharedFor(shader.Name) =>
            ("shared-material", Encoding.UTF8.GetBytes(shader.Name)),
        Material material => ("material", MaterialCodec.Write(material, refer)),
        _ => ("data", Json.Compose(json => TemplateCodec.WriteTyped(json, asset, refer))),
    };

    /// <summary>A link is the resource's path and, on a second line, the name of its type.</summary>
    internal static (string Format, byte[] Bytes) WriteLink(string path, EngineObject asset) =>
        ("link", Encoding.UTF8.GetBytes($"{path}\n{asset.GetType().FullName}"));

    /// <summary>The reader of a format whose bytes may be lent, since it keeps none of them; null for others.</summary>
    internal static SpanReader? LendingReader(string format) =>
        Game.Readers.ContainsKey(format) ? null : Game.Copying.GetValueOrDefault(format);

    /// <summary>
    /// Whether the format's bytes are a texture's pixels as they stand, so that they can be read again from the bundle. A
    /// link, for one, names a texture that the program owns.
    /// </summary>
    internal static bool HoldsPlainPixels(string format) => format == "texture" && LendingReader(format) is not null;

    /// <summary>The two halves of a format registered with a decoding that may run on a worker; null for others.</summary>
    internal static (Func<byte[], object> Decode, Func<object, EngineObject> Build)? ApartReader(string format) =>
        Game.Apart.TryGetValue(format, out var reader) ? reader : null;

    /// <summary>Whether the format is JSON, in which an asset may refer to others.</summary>
    internal static bool IsJson(string format) => format is "template" or "material" or "data";

    internal static DecodedAsset Read(BundleIndex.Asset entry, byte[] bytes, BundleOrigin origin) => entry.Format switch
    {
        // A link could bring any of the program's components into a download.
        "link" when origin == BundleOrigin.Packaged => new(ReadLink(Utf8Text.Decode(bytes).Split('\n'))),
        _ when Game.Readers.TryGetValue(entry.Format, out var read) => new(read(bytes)),
        _ => throw new InvalidDataException($"The format '{entry.Format}' is not allowed."),
    };

    /// <summary>An asset in one of the JSON formats, which must stay parsed until it is filled.</summary>
    internal static DecodedAsset Read(string format, JsonElement json, BundleOrigin origin, List<EngineObject> parts) =>
        format switch
        {
            "template" => TemplateCodec.Read(json, origin, parts),
            "material" => MaterialCodec.Read(json),
            _ => ReadData(json, origin),
        };

    /// <summary>The names by which an asset in one of the JSON formats will ask for others when it is filled.</summary>
    internal static List<string> ReferencesOf(string format, JsonElement json, BundleOrigin origin)
    {
        var names = new List<string>();
        switch (format)
        {
            case "template":
                TemplateCodec.AddReferences(json, origin, names);
                break;
            case "material":
                MaterialCodec.AddReferences(json, names);
                break;
            default:
                JsonDataReader.AddReferences(json.GetProperty("data"), TemplateCodec.TypeOf(json, origin), names);
                break;
        }

        return names;
    }

    private static DecodedAsset ReadData(JsonElement typed, BundleOrigin origin)
    {
        var type = TemplateCodec.TypeOf(typed, origin);
        var asset = type.IsAssignableTo(typeof(Component))
            ? throw new InvalidDataException("A component cannot stand alone.")
            : (EngineObject)Activator.CreateInstance(type)!;
        return new(asset, reader => reader.Fill(typed.GetProperty("data"), asset));
    }

    private static EngineObject ReadLink(string[] lines) =>
        Resources.Load(lines[0], typeof(EngineObject).Assembly.GetType(lines[1]) ?? typeof(DataAsset))
        ?? throw new InvalidDataException($"The resource '{lines[0]}' is missing.");

    /// <summary>The formats that a game reads, at first those that every game has.</summary>
    private sealed class State
    {
        public readonly Dictionary<string, Func<byte[], EngineObject>> Readers = new()
        {
            ["bytes"] = bytes => new TextAsset(bytes),
            ["sound"] = bytes => AudioClip.FromFile("", bytes),
            ["shader"] = bytes => MaterialCodec.FindShader(Utf8Text.Decode(bytes)),
            ["shared-material"] = bytes => Material.SharedFor(MaterialCodec.FindShader(Utf8Text.Decode(bytes)).Name),
        };

        // Readers that copy what they keep, so that their bytes can be lent and given back.
        public readonly Dictionary<string, SpanReader> Copying = new()
        {
            ["mesh"] = MeshCodec.Read,
            ["texture"] = TextureCodec.Read,
        };

        // Formats whose bytes are decoded apart from the engine, so that a bundle can decode them ahead on a worker.
        public readonly Dictionary<string, (Func<byte[], object> Decode, Func<object, EngineObject> Build)> Apart = [];
    }
}
