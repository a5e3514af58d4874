/*
 * Turns each SVG drawing of a character, with its entry in characters.json, into a template and,
 * where the traits ask for it, a card. The table is read first, then the drawings are compiled in
 * parallel through the cache, and last both bundles are filled one character at a time. A drawing
 * without an entry is a fault, while an entry without a drawing yields nothing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Glyphora.Content;
using Glyphora.Core;

namespace Glyphora.ContentBuilder;

/// <summary>Writes the bundles of the characters and of their cards.</summary>
public sealed class CharactersStep : IContentStep
{
    private const string Folder = "content/characters";

    /// <summary>
    /// A property that CharacterTraits lacks is an error, so a misspelt one is not silently
    /// ignored.
    /// </summary>
    private static readonly JsonSerializerOptions TableFormat = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string Name => "characters";

    public IEnumerable<string> Inputs => [Folder, "src/game"];

    public void Run(BuildContext context)
    {
        var table = ReadTable(context.Source($"{Folder}/characters.json"));
        var drawn = BuildContext.InParallel(context.Files(Folder, ".svg"), file =>
        {
            var (name, path) = (Path.GetFileNameWithoutExtension(file), context.Source($"{Folder}/{file}"));
            var traits = table.GetValueOrDefault(name)
                ?? throw new SourceLine(path, 1).Fault($"characters.json has no \"{name}\"");
            var svg = File.ReadAllText(path);
            // The traits stay out of the cache key because Compile does not see them, so a change
            // to the table alone reuses the art.
            return (name, traits, context.Cache.Get(name, svg, () => CharacterArt.Compile(svg, path)));
        });

        ArtBundle characters = new(), cards = new();
        foreach (var (name, traits, art) in drawn)
        {
            characters.Writer.Add(name, CharacterTemplate.Build(name, traits, art, characters));
            if (traits.Card)
                cards.Writer.Add(name, Template.Create(name).WithMesh(cards.MeshOf(art.Card)));
        }

        context.Write(AssetBundleContainer.FileName(AssetBundleType.Characters), characters.Writer.ToBytes());
        context.Write(AssetBundleContainer.FileName(AssetBundleType.Cards), cards.Writer.ToBytes());
    }

    private static Dictionary<string, CharacterTraits> ReadTable(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, CharacterTraits>>(File.ReadAllText(path), TableFormat) ?? [];
        }
        catch (JsonException fault)
        {
            throw new SourceLine(path, (int)(fault.LineNumber ?? 0) + 1).Fault(fault.Message);
        }
    }
}
