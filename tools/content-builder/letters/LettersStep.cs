namespace Glyphora.ContentBuilder.Letters;

/// <summary>Turns <c>content/letters</c> into the living letters, their skins, and the clips that are resources.</summary>
internal sealed class LettersStep : IContentStep
{
    private const string Folder = "content/letters";

    public string Name => "letters";

    public IEnumerable<string> Inputs => [Folder, "content/lessons/letters.txt", "src/toolkit/colouring"];

    public void Run(BuildContext context)
    {
        var sources = context.Files(Folder, ".strokes").Select(file => context.Source($"{Folder}/{file}")).ToList();
        var drawings = sources.Aggregate(new StrokeReader(), (reader, path) => reader.Read(File.ReadAllText(path), path)).Letters;
        var rigPath = context.Source($"{Folder}/rig.svg");
        var rig = SvgReader.Read(rigPath);
        var everything = string.Concat(sources.Append(rigPath).Append(context.Source("content/lessons/letters.txt")).Select(File.ReadAllText));
        var compiled = BuildContext.InParallel(
            drawings, drawing => context.Cache.Get(drawing.Key, everything, () => CompiledLetter.From(drawing, rig)));

        var (letters, skins) = (new BundleWriter(), new BundleWriter());
        var templates = new LetterTemplates(new LetterArt(letters, rig));
        var skinArt = new LetterArt(skins, rig);
        foreach (var (drawing, letter) in drawings.Zip(compiled))
        {
            letters.Add(drawing.Key, templates.Create(drawing, letter));
            skins.Add(drawing.Key, LetterTemplates.CreateSkin(drawing, letter, skinArt));
        }

        context.Write("letters", letters.ToBytes());
        context.Write("letterskins", skins.ToBytes());
        context.Write("resources/letters", ResourceClips().ToBytes());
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
