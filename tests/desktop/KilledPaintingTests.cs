using System.Text.RegularExpressions;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Window;

/// <summary>A bubble round killed as its finished painting moves from the unfinished paintings to the kept ones.</summary>
public sealed class KilledPaintingTests : GameTest
{
    /// <summary>The next start threw the painting away with the unfinished ones, and the letter was not counted.</summary>
    [GameFact]
    public void APaintingKilledOnItsWayToBeKeptIsKeptAndCountedAtTheNextStart()
    {
        var (unfinished, kept) = (PathIn(ContourDrawable.SavePath_Temporary), PathIn(ContourDrawable.SavePath_Final));
        var trace = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "renames.trace");

        // strace matches a rename by the name that it renames, so the painting's move alone is killed, and not the draft's
        // renaming to the painting's name before it.
        var (exitCode, output) = Playtests.Run(
            $"play --game bubbles --seed 1 --data-dir \"{DataFolder}\"",
            under: ("strace", $"-f -qq -o \"{trace}\" -P \"{unfinished}\" -e trace=rename -e inject=rename:signal=SIGKILL"));
        // Where another thread's call came between, strace writes the killed call in two pieces. It pads a short line with
        // spaces before the call's result, as it does the second piece.
        var killed = File.ReadAllText(trace);
        var move = Regex.Escape($"rename(\"{unfinished}\", \"{kept}\"");
        var killedAtMove = Regex.IsMatch(killed, $@"{move}\) += \?") ||
            Regex.IsMatch(killed, $@"{move} <unfinished \.\.\.>[\s\S]*<\.\.\. rename resumed>\) += \?");
        Assert.True(exitCode != 0 && killedAtMove, $"The playtest was not killed at the painting's move.\n{killed}\n{output}");
        Assert.True(File.Exists(unfinished));

        // As the next start's first scene does.
        ContourDrawable.TemporarySaves_Clear();

        Assert.True(File.Exists(kept));
        Assert.False(File.Exists(unfinished));
        Assert.True(Prefs.GetBool("A_en"));
    }

    private string PathIn(string folder) => $"{DataFolder}/{folder}/en/Letters/A.painting";
}
