/*
 * Stores a material through a private record that the general JSON data writer and reader can
 * walk. Write copies the material into the record. Read works in two steps: it makes a material
 * with only its shader, then returns a delegate that fills in queue, keywords and values once a
 * reader is at hand.
 */
using System.Text.Json;

namespace Quil.Engine;

/// <summary>A material as JSON: the name of its shader, its keywords and its values.</summary>
internal static class MaterialCodec
{
    /// <summary>
    /// Written in place of a queue that equals the shader's, so a number of the material's own is
    /// stored only when it differs.
    /// </summary>
    private const int ShadersOwnQueue = -1;

    public static byte[] Write(Material material, Func<EngineObject, string> refer)
    {
        var record = new MaterialRecord
        {
            Shader = material.Shader?.Name ?? throw new InvalidOperationException($"{material} has no shader."),
            Queue = material.RenderQueue == material.Shader.Queue ? ShadersOwnQueue : material.RenderQueue,
            Keywords = [.. material.Keywords],
        };
        foreach (var (key, value) in material.Values.Entries)
            record.Values[key.Name] = new() { Kind = value.Kind, Numbers = value.Vector, Texture = value.Texture };

        return Json.Compose(json => new JsonDataWriter(json, refer).WriteRoot(record));
    }

    public static DecodedAsset Read(JsonElement json)
    {
        var material = new Material(FindShader(json.GetProperty(nameof(MaterialRecord.Shader)).GetString()));
        // Textures are references that only a reader can resolve, so the rest waits. The delegate
        // reads the JSON element again, so its document must stay open until then.
        return new(material, reader =>
        {
            var record = (MaterialRecord)reader.Fill(json, new MaterialRecord());
            material.RenderQueue = record.Queue;
            foreach (var keyword in record.Keywords)
                material.SetKeyword(keyword, true);

            foreach (var (name, value) in record.Values)
                material.Set(
                    name, new(value.Kind, value.Numbers.X, value.Numbers.Y, value.Numbers.Z, value.Numbers.W, value.Texture));
        });
    }

    public static void AddReferences(JsonElement material, List<string> names) =>
        JsonDataReader.AddReferences(material, typeof(MaterialRecord), names);

    public static Shader FindShader(string? name) =>
        Shader.Find(name) ?? throw new InvalidDataException($"There is no shader '{name}'.");

    /// <summary>
    /// The field names are the JSON keys, as the lookup of Shader in Read shows, so renaming one
    /// changes the stored format.
    /// </summary>
    private sealed class MaterialRecord
    {
        public string Shader = "";
        public int Queue;
        public string[] Keywords = [];
        public Dictionary<string, ValueRecord> Values = [];
    }

    private struct ValueRecord
    {
        public ShaderValueKind Kind;
        public Vector4 Numbers;
        public Texture? Texture;
    }
}
