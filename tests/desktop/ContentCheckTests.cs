/*
 * Tests the check that finds missing or damaged content, the digest of a file's bytes, and the
 * advice shown to the player. The constructor builds a small content folder and lists it, and
 * xUnit makes a new instance for each case, so the damage done in one case does not reach the
 * next.
 */
using Glyphora.ContentBuilder;
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class ContentCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-content-").FullName;

    public ContentCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sounds"));
        File.WriteAllText(Path.Combine(folder, "letters"), "the letters' bundle");
        File.WriteAllText(Path.Combine(folder, "sounds/a.ogg"), "a sound");
        // The list must be written last, as it describes the files that are there at that moment.
        ContentList.Write(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("none", null)]
    [InlineData("cut short", "letters")]
    [InlineData("overwritten", "letters")]
    [InlineData("deleted", "sounds/a.ogg")]
    [InlineData("list deleted", ContentCheck.ListName)]
    public void WhatTheBuildListedIsFoundMissingOrDamaged(string damage, string? found)
    {
        var letters = Path.Combine(folder, "letters");
        // "none" matches no case, so the folder stays whole and null is expected.
        switch (damage)
        {
            case "cut short":
                File.WriteAllText(letters, "the letters'");
                break;
            case "overwritten":
                // One character is replaced by a zero, so the length stays at 19 and only the
                // content gives the damage away.
                File.WriteAllText(letters, "the letters' b\0ndle");
                break;
            case "deleted":
                File.Delete(Path.Combine(folder, "sounds/a.ogg"));
                break;
            case "list deleted":
                File.Delete(Path.Combine(folder, ContentCheck.ListName));
                break;
        }

        Assert.Equal(found, ContentCheck.FindDamage(folder));
    }

    [Fact]
    public void AByteChangedAnywhereOrALengthChangedByZerosChangesTheDigest()
    {
        var file = new byte[1003];
        // The fixed seed gives the same bytes at each run, so a failure can be repeated.
        new Random(7).NextBytes(file);
        string Digest(byte[] bytes) => ContentDigest.Of(new MemoryStream(bytes));
        // Flips the top bit of one byte at a time, from the first (0) to the last (1002).
        var digests = new[] { 0, 7, 8, 500, 1002 }
            .Select(at => Digest([.. file[..at], (byte)(file[at] ^ 0x80), .. file[(at + 1)..]]))
            .Concat([Digest([.. file, 0]), Digest(file[..^1]), Digest([]), Digest([0]), Digest(new byte[8]), Digest(file)]);
        // Five flipped copies and six others, among them the unchanged file, make 11. Any two that
        // shared a digest would lower the count.
        Assert.Equal(11, digests.Distinct().Count());
    }

    [Theory]
    [InlineData("", "Copy the game's whole folder again, to '")]
    [InlineData("elsewhere", "Delete the folder '")]
    public void TheAdviceNamesTheFileAndWhatToCopyOrDeleteWhereTheProgramLies(string programFolder, string advice)
    {
        var content = Path.Combine(folder, "content");
        var said = ContentCheck.Advice(content, "letters", Path.Combine(folder, programFolder));
        Assert.StartsWith($"Part of the game is missing or damaged: '{Path.Combine(content, "letters")}'.", said, StringComparison.Ordinal);
        // Both cases expect the folder that holds "content". With "" the program lies in that
        // folder, so it is to be copied again; with "elsewhere" it does not, so the folder is to
        // be deleted.
        Assert.Contains(advice + (programFolder == "" ? Path.Combine(folder, programFolder) : folder) + "'", said, StringComparison.Ordinal);
    }

    /// <summary>A folder whose name held a line end broke the box in two, and the log's line.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("elsewhere")]
    public void TheAdviceStaysOnOneLineWhateverTheFoldersHold(string programFolder)
    {
        // The line end is in a parent of both the content and the program folder, so it would show
        // in whichever path the advice names.
        var odd = Directory.CreateDirectory(Path.Combine(folder, "odd\nfolder")).FullName;
        var said = ContentCheck.Advice(Path.Combine(odd, "content"), "letters", Path.Combine(odd, programFolder));
        Assert.Contains("odd\\u000afolder", said, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', said);
    }
}
