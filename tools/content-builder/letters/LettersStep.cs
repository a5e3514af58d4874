/*
 * Reads the stroke files, the rig and the colours, compiles the letters in parallel through the
 * cache, then assembles them one at a time into two bundles, living letters and flat skins. The
 * bundles are written only after the loop has filled them. A third set, of clips alone, goes to
 * the resources.
 */
namespace Glyphora.ContentBuilder.Letters;

/// <summary>Turns <c>content/letters</c> into the living letters, their skins, and the clips that are resources.</summary>
internal sealed class LettersStep : IContentStep
{
    private const string Folder = "content/letters";
    private const string Colours = "content/lessons/letters.txt";

    public string Name => "letters";

    public IEnumerable<string> Inputs => [Folder, Colours, "src/toolkit/colouring"];

    public void Run(BuildContext context)
    {
        var sources = context.Files(Folder, ".strokes").Select(file => context.Source($"{Folder}/{file}")).ToList();
        var drawings = sources.Aggregate(new StrokeReader(), (reader, path) => reader.Read(File.ReadAllText(path), path)).Letters;
        var rigPath = context.Source($"{Folder}/rig.svg");
        var rig = SvgReader.Read(rigPath);
        // This text goes to the cache beside each letter's key, so an edit to any stroke file, the
        // rig or the colours affects the lookup of every letter.
        var everything = string.Concat(sources.Append(rigPath).Append(context.Source(Colours)).Select(File.ReadAllText));
        var compiled = BuildContext.InParallel(
            drawings, drawing => context.Cache.Get(drawing.Key, everything, () => CompiledLetter.From(drawing, rig)));

        var (letters, skins) = (new ArtBundle(), new ArtBundle());
        var templates = new LetterTemplates(new RigArt(letters, rig));
        // Zip pairs by position, so the compiled letters must keep the order of the drawings. This
        // loop stays sequential because the templates deal out blinks with a plain counter.
        foreach (var (drawing, letter) in drawings.Zip(compiled))
        {
            letters.Writer.Add(drawing.Key, templates.Create(drawing, letter));
            skins.Writer.Add(drawing.Key, LetterTemplates.CreateSkin(drawing, letter, skins));
        }

        context.Write("letters", letters.Writer.ToBytes());
        context.Write("letterskins", skins.Writer.ToBytes());
        context.WriteResources(Name, ResourceClips());
    }

    private static BundleWriter ResourceClips()
    {
        var bundle = new BundleWriter();
        Add("Animation", [LetterTemplates.Stamp()]);
        Add("Animation/LETTER_FOR_ALL", PlatformMoves.OnTheCourse().Select(move => move.Build()));
        Add("Animation/LETTER_CARRIAGES", PlatformMoves.Farewells().Select(move => move.Build()));
        return bundle;

        void Add(string folder, IEnumerable<AnimationClip> clips)
        {
            foreach (var clip in clips)
            {
                bundle.Add($"{folder}/{clip.Name}", clip);
            }
        }
    }
}
