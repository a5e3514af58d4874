/*
 * Compiles the drawings in parallel into plain pieces, which are cached under the file's name and
 * text, then turns them into templates one after another. That second part stays sequential
 * because the templates share one bundle, which is written out at the end.
 */
namespace Glyphora.ContentBuilder;

/// <summary>Turns every drawing in <c>content/art</c> into a template among the resources.</summary>
public sealed class ArtStep : IContentStep
{
    private const string Folder = "content/art";

    public string Name => "art";

    public IEnumerable<string> Inputs => [Folder];

    public void Run(BuildContext context)
    {
        var bundle = new ArtBundle();
        var files = BuildContext.InParallel(context.Files(Folder, ".svg"), file =>
        {
            var path = context.Source($"{Folder}/{file}");
            var text = File.ReadAllText(path);
            // The path loses its extension here, so "trees/oak.svg" becomes "trees/oak", and a
            // group "leaf" on a sheet of that name becomes "trees/oak/leaf".
            return context.Cache.Get(file, text, () => Compile(Path.ChangeExtension(file, null), SvgReader.Parse(text, path)));
        });
        foreach (var (path, picture) in files.SelectMany(pictures => pictures))
        {
            var template = Template.Create(picture.Id);
            bundle.Show(picture, template);
            bundle.Writer.Add(Artwork.Folder + path, template);
        }

        context.WriteResources(Name, bundle.Writer);
    }

    /// <summary>A sheet holds a picture in each of its groups; any other file is one picture.</summary>
    private static (string Path, Piece Picture)[] Compile(string path, Drawing drawing)
    {
        if (!drawing.Is("sheet"))
            return [(path, PieceCompiler.Compile(drawing))];

        // Only groups are compiled below, so a loose shape would vanish without a word.
        if (drawing.Figures.Any(figure => figure is Shape))
            throw drawing.Source.Fault("everything on a sheet must lie in a group with an id");

        // Two groups with one id would get the same path.
        if (drawing.Groups.GroupBy(group => group.Id).FirstOrDefault(same => same.Count() > 1) is { } twins)
            throw twins.Last().Source.Fault($"the id \"{twins.Key}\" is taken");

        return [.. drawing.Groups.Select(group => ($"{path}/{group.Id}", PieceCompiler.Compile(group)))];
    }
}
