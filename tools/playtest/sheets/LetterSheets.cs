/*
 * Feeds clones of letter templates to a ContactSheet, which saves them as pictures. Portraits lays
 * out the letters at two scales and then the skins, while Poses clones one letter once per pose,
 * so that a full row of a sheet is one clip. Both pass the names in `only` on to the template
 * search, and both pose or change clones rather than the templates.
 */
namespace Glyphora.Playtest;

/// <summary>The contact sheets of the letters.</summary>
public static class LetterSheets
{
    private const float LetterHeight = 1000;
    private const int PosesPerMove = 9;
    private const int MovesPerSheet = 9;

    private static readonly Vector2 Cell = new(1330, 1330);

    /// <summary>The living letters, large and 60 pixels high, and their skins.</summary>
    public static void Portraits(ContactSheet sheet, IReadOnlyList<string> only)
    {
        // Naming letters doubles the scale, from 0.18 to 0.36.
        sheet.Save("letters", Copies("letters", only), 10, Cell, only.Count > 0 ? 0.36f : 0.18f);
        // LetterHeight is a float, so this gives 0.06; whole numbers would divide to 0.
        sheet.Save("letters-small", Copies("letters", only), 14, Cell, 60 / LetterHeight);

        var skins = Copies("letterskins", only);
        foreach (var skin in skins)
        {
            // Hidden before Save, and on the clones that Save is given.
            skin.Transform.GetChild(1).SceneObject.Inactive();
        }

        sheet.Save("letter-skins", skins, 14, Cell, 0.1f);
    }

    /// <summary>One row of poses for each move, for the letters named or else the first.</summary>
    public static void Poses(ContactSheet sheet, IReadOnlyList<string> only)
    {
        // Without names Max(0, 1) takes one template; three names take up to three.
        foreach (var letter in ContactSheet.Templates("letters", only).Take(Math.Max(only.Count, 1)))
        {
            var moves = PlayerOf(letter).Clips.Concat(Resources.LoadAll<AnimationClip>("Animation/LETTER_FOR_ALL"))
                .Concat(Resources.LoadAll<AnimationClip>("Animation/LETTER_CARRIAGES"));
            // Twenty clips make pages of 9, 9 and 2.
            foreach (var (page, clips) in moves.Chunk(MovesPerSheet).Index())
            {
                var name = $"poses-{AssetFileName.Escape(letter.Name)}-{page + 1}";
                sheet.Save(name, [.. clips.SelectMany(clip => Strip(letter, clip))], PosesPerMove, new(1500, 1500), 0.12f);
                Console.WriteLine($"{name}: {string.Join(", ", clips.Select(clip => clip.Name))}");
            }
        }
    }

    private static IEnumerable<SceneObject> Strip(SceneObject letter, AnimationClip clip)
    {
        for (var pose = 0; pose < PosesPerMove; pose++)
        {
            var copy = letter.Clone();
            // Runs from 0.8 / 9 = 0.09 to 8.8 / 9 = 0.98, so it stays clear of 0 and 1.
            ContactSheet.Pose(PlayerOf(copy), clip, (pose + 0.8f) / PosesPerMove);
            yield return copy;
        }
    }

    private static ClipPlayer PlayerOf(SceneObject letter) => letter.Transform.GetChild(0).Require<ClipPlayer>();

    private static SceneObject[] Copies(string bundle, IReadOnlyList<string> only) =>
        Array.ConvertAll(ContactSheet.Templates(bundle, only), template => template.Clone());
}
