/*
 * Builds a data folder as a killed run might leave it, lets the lane hear the log of the runs
 * before, and checks which loss it names, if any. The preferences and both paintings are first
 * written to agree with the log, and each case then spoils one thing. The lane has to hear the log
 * before it is asked for a loss, as the log is what the folder is held against.
 */
using Glyphora.Playtest;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Tools;

/// <summary>What the kill check makes of a data folder, after runs that won A and then B, and began A again.</summary>
public sealed class KilledLaneTests : IDisposable
{
    /// <summary>
    /// A won line ends with the painting's file, its average colour as red, green, blue and alpha
    /// in hex, and the amount reached. The paintings made below match these: red at 40 for A, green
    /// at 50 for B.
    /// </summary>
    private const string Heard = """
        begins bubbles en 1 A
        won bubbles en 1 A SavedTextures/Letters/A.painting ff0000ff 40
        begins bubbles en 2 B
        won bubbles en 2 B SavedTextures/Letters/B.painting 00ff00ff 50
        begins bubbles en 1 A
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glyphora-lane-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A blue painting is a loss for B, which was won and not begun since, but not for A: A was
    /// begun again, so its painting may have moved on from the one that was won.
    /// </summary>
    [Theory]
    [InlineData("as left", null)]
    [InlineData("an empty painting", "the painting of B, SavedTextures/Letters/B.painting, is gone or is no painting")]
    [InlineData("a cut painting", "the painting of B, SavedTextures/Letters/B.painting, is gone or is no painting")]
    [InlineData("another painting", "the painting of B holds SavedTextures/Letters/B.painting 0000ffff 50, not what")]
    [InlineData("a newer painting of the letter in play", null)]
    [InlineData("a flag at 0", "B is no longer coloured")]
    [InlineData("a flag gone", "B is no longer coloured")]
    [InlineData("another current letter", "the current letter is 'C', where B was won last and A begun since")]
    [InlineData("no progress", "the progress in preferences.json is gone or damaged")]
    [InlineData("a file said to be damaged", "a kill left a damaged file: The preference file 'x' is damaged")]
    public void EachLossIsNamed(string left, string? loss)
    {
        var flags = new Dictionary<string, int> { ["A_en"] = 1, ["B_en"] = left == "a flag at 0" ? 0 : 1 };
        if (left == "a flag gone")
            flags.Remove("B_en");
        // For "no progress" the file is not written at all, and the lane reports this in the same
        // words as a damaged one.
        if (left != "no progress")
            File.WriteAllText(Path.Combine(folder.FullName, "preferences.json"), Json.Write(new Dictionary<string, object>
            {
                ["Integers"] = flags,
                ["Texts"] = new Dictionary<string, string>
                {
                    ["CurrentLetter_en"] = left == "another current letter" ? "C" : "A",
                },
            }));

        Paint("A", left == "a newer painting of the letter in play" ? new(0, 0, 255) : new(255, 0, 0), 40);
        Paint("B", left == "another painting" ? new(0, 0, 255) : new(0, 255, 0), 50);
        var b = Path.Combine(folder.FullName, "SavedTextures", "Letters", "B.painting");
        if (left == "an empty painting")
            File.WriteAllBytes(b, []);
        // One byte missing at the end is enough for the file to count as no painting.
        if (left == "a cut painting")
            File.WriteAllBytes(b, File.ReadAllBytes(b)[..^1]);

        var lane = new KilledLane("en", folder.FullName);
        lane.Hear(Heard);
        // This comes as a second piece of log, so the lane must keep what it heard first and add
        // to it.
        if (left == "a file said to be damaged")
            lane.Hear($"The preference file 'x'{SavedFile.Damaged}It is empty.\n");
        if (loss is null)
            Assert.Null(lane.FindLoss());
        else
            Assert.StartsWith(loss, lane.FindLoss());
    }

    private void Paint(string letter, Color32 average, int reached)
    {
        var file = Path.Combine(folder.FullName, "SavedTextures", "Letters", $"{letter}.painting");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The writer closes when the method returns; the test reads and overwrites B's file after
        // that, which an open writer would prevent.
        using var writer = new BinaryWriter(File.Create(file));
        new SavedPainting(128, [new(0, 0)], new(4, 4, average), reached, average).Write(writer, 1, false, false);
    }
}
