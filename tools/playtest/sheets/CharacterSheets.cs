/*
 * Clones character templates from a built bundle, arranges the clones at rest, in sampled poses or
 * with their parts unpacked, and hands them to ContactSheet.Save to be drawn. Save destroys the
 * objects it is given, so each sheet gets fresh clones and the templates stay usable for the next
 * one. Names go to the console in grid order, row by row.
 */
using Glyphora.Content;

namespace Glyphora.Playtest;

/// <summary>
/// The contact sheets of the picture characters. They show no names, so that each picture must speak for itself.
/// </summary>
public static class CharacterSheets
{
    private const string Bundle = "characters";
    private const int PortraitsPerSheet = 12;
    private const int PosesPerMotion = 7;

    private static readonly Vector2 Cell = new(1650, 1650);

    /// <summary>
    /// Each motion fills one row of a pose sheet, in this order, so five motions of seven poses
    /// make 35 cells.
    /// </summary>
    private static readonly string[] Motions =
        [CharacterNames.Idle, CharacterNames.Peek, CharacterNames.Cheer, CharacterNames.No, CharacterNames.Travel];

    /// <summary>The characters large and 128 pixels across, and their cards.</summary>
    public static void Portraits(ContactSheet sheet, IReadOnlyList<string> only)
    {
        var templates = ContactSheet.Templates(Bundle, only);
        foreach (var (page, some) in templates.Chunk(PortraitsPerSheet).Index())
        {
            sheet.Save($"characters-{page + 1}", Array.ConvertAll(some, AtRest), 4, Cell, 0.28f);
            Console.WriteLine($"characters-{page + 1}: {string.Join(", ", some.Select(template => template.Name))}");
        }

        // A character 1500 units wide comes out 128 pixels wide, in a cell of 1650 units or about
        // 141 pixels.
        sheet.Save("characters-small", Array.ConvertAll(templates, AtRest), PortraitsPerSheet, Cell, 128f / 1500);
        // The names in only are those of characters, and Templates throws on a name that its
        // bundle lacks.
        if (only.Count == 0)
            sheet.Save(
                "cards", Array.ConvertAll(ContactSheet.Templates("cards", only), card => card.Clone()), 12, Cell / 5, 0.45f);
    }

    /// <summary>For each character a row of poses for every motion; and all of them with their loose parts laid out.</summary>
    public static void Poses(ContactSheet sheet, IReadOnlyList<string> only)
    {
        var templates = ContactSheet.Templates(Bundle, only);
        foreach (var template in templates)
        {
            var poses =
                Motions.SelectMany(motion => Enumerable.Range(0, PosesPerMotion).Select(pose => Posed(template, motion, pose)));
            sheet.Save($"poses-{template.Name}", [.. poses], PosesPerMotion, new(1750, 1950), 0.14f);
        }

        foreach (var (page, some) in templates.Chunk(PortraitsPerSheet).Index())
            sheet.Save($"parts-{page + 1}", Array.ConvertAll(some, TakenApart), 3, new(5200, 1900), 0.12f);

        Console.WriteLine($"Rows of poses: {string.Join(", ", Motions)}");
    }

    private static SceneObject AtRest(SceneObject template)
    {
        var copy = template.Clone();
        PlayerOf(copy).Stop();
        return copy;
    }

    private static SceneObject Posed(SceneObject template, string motion, int pose)
    {
        var copy = AtRest(template);
        // The 0.6 keeps samples off both ends of the clip: pose 0 falls at about 0.09 of its
        // length and pose 6 at about 0.94.
        ContactSheet.Pose(PlayerOf(copy), PlayerOf(copy).GetClip(motion)!, (pose + 0.6f) / PosesPerMotion);
        return copy;
    }

    private static SceneObject TakenApart(SceneObject template)
    {
        var copy = AtRest(template);
        var holder = copy.Transform.GetChild(1);
        holder.Require<Detali_Storing>().UnPack();
        foreach (var piece in holder.GetAllInChildren<Renderer>())
            piece.Enabled = true;

        return copy;
    }

    /// <summary>
    /// Relies on the hierarchy of the template: the player sits on the first child of child 0,
    /// while child 1 holds the loose parts.
    /// </summary>
    private static ClipPlayer PlayerOf(SceneObject copy) => copy.Transform.GetChild(0).GetChild(0).Require<ClipPlayer>();
}
