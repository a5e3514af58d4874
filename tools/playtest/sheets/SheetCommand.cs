/*
 * Declares the `sheet` command and runs it: the subject picks a row of Subjects, --poses picks one
 * of the row's two drawing methods, and that method fills one ContactSheet in the chosen folder.
 */
using System.CommandLine;

namespace Glyphora.Playtest;

/// <summary><c>./playtest sheet</c>.</summary>
public static class SheetCommand
{
    /// <summary>
    /// The parser takes its accepted subjects from these keys, so the lookup at run time finds its
    /// row, and a new row is enough to offer a new subject.
    /// </summary>
    private static readonly Dictionary<string, (Draw Portraits, Draw Poses)> Subjects = new()
    {
        ["letters"] = (LetterSheets.Portraits, LetterSheets.Poses),
        ["characters"] = (CharacterSheets.Portraits, CharacterSheets.Poses),
    };

    private delegate void Draw(ContactSheet sheet, IReadOnlyList<string> only);

    public static Command Create()
    {
        var subject = new Argument<string>("subject").AcceptOnlyFromAmong([.. Subjects.Keys]);
        var only = new Option<string>("--only") { Description = "Names, divided by commas.", DefaultValueFactory = _ => "" };
        var poses = new Option<bool>("--poses") { Description = "Poses of every motion." };
        var shots = new Option<string>("--shots") { Description = "Their folder.", DefaultValueFactory = _ => "artifacts/shots" };
        var command = new Command("sheet", "Contact sheets, drawn by the game's own renderer.") { subject, only, poses, shots };
        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(shots);
            using var sheet = new ContactSheet(folder);
            var chosen = Subjects[given.GetRequiredValue(subject)];
            var draw = given.GetValue(poses) ? chosen.Poses : chosen.Portraits;
            // Dropping empty entries turns an unset option into a list of no names, not one blank
            // name.
            draw(sheet, given.GetRequiredValue(only).Split(',', StringSplitOptions.RemoveEmptyEntries));
            Console.WriteLine($"Saved {sheet.Saved} sheets in {folder}.");
        });
        return command;
    }
}
