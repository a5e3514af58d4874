/*
 * Checks that a data folder has one holder at a time, and what taking its lock does to the files
 * found there. The tests hold the result of DataFolderLock.Take in a using block, try a second
 * Take inside it and expect a StartupException; once the block ends, the folder can be taken
 * again. xUnit builds the class anew for each case, so each works in its own temporary folder and
 * no lock or leftover passes between them.
 */
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderInUseIsRefusedUntilItsHolderLetsGoAndALeftoverFileHoldsNothing()
    {
        // A run that crashed leaves the file, but not the lock.
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "");
        using (DataFolderLock.Take(folder))
        {
            var refused = Assert.Throws<StartupException>(() => DataFolderLock.Take(folder));
            Assert.Contains($"already open on the data folder '{folder}'", refused.Message);
        }

        // This throws, and so fails the test, if the end of the using block did not release the
        // lock.
        DataFolderLock.Take(folder).Dispose();
    }

    /// <summary>On Windows the box said that the game was open on a path written with forward slashes.</summary>
    [Fact]
    public void TheFolderInUseIsWrittenAsThePlatformWritesIt()
    {
        // Turns /tmp/x into \tmp\x, so the message can match only if Take passes the folder
        // through this function.
        static string Shown(string path) => path.Replace('/', '\\');
        using (DataFolderLock.Take(folder))
        {
            var refused = Assert.Throws<StartupException>(() => DataFolderLock.Take(folder, shown: Shown));
            Assert.Contains($"already open on the data folder '{Shown(folder)}'", refused.Message);
        }
    }

    /// <summary>Each save killed on its way left its draft for good: sixty of them after eighty kills.</summary>
    [Fact]
    public void TheHolderOfTheLockRemovesTheDraftsOfKilledSavesAndNothingElse()
    {
        // Both names end in two numbers and .draft; the second lies two folders down, so the
        // clean-up must search subfolders.
        string[] drafts = ["preferences.json.4242-1.draft", "SavedTextures/en/a.png.17-3.draft"];
        // notes.draft has the ending but not the numbers, so a clean-up that went by the extension
        // alone would fail here.
        string[] kept = ["notes.draft", "SavedTextures/en/a.png", "preferences.json.last-good"];
        foreach (var file in drafts.Concat(kept))
            SavedFiles.Write(folder, file, "some bytes");
        var elsewhere = Directory.CreateTempSubdirectory("glyphora-lock-elsewhere-").FullName;
        SavedFiles.Write(elsewhere, "theirs.json.1-1.draft", "not ours");
        // A clean-up that followed this link would delete a matching draft outside the data
        // folder.
        Directory.CreateSymbolicLink(Path.Combine(folder, "link"), elsewhere);

        using (DataFolderLock.Take(folder))
        {
            // A second start, refused, leaves the holder's drafts alone.
            SavedFiles.Write(folder, drafts[0], "being saved");
            Assert.Throws<StartupException>(() => DataFolderLock.Take(folder));
            Assert.True(File.Exists(Path.Combine(folder, drafts[0])));
        }

        // The draft written under the first lock is still there, so this Take has to remove it.
        DataFolderLock.Take(folder).Dispose();
        Assert.All(drafts, file => Assert.False(File.Exists(Path.Combine(folder, file)), file));
        Assert.All(kept, file => Assert.True(File.Exists(Path.Combine(folder, file)), file));
        Assert.True(File.Exists(Path.Combine(elsewhere, "theirs.json.1-1.draft")));
        Directory.Delete(elsewhere, recursive: true);
    }

    /// <summary>A folder or a pipe where the lock goes kept the game from ever starting on its data folder again.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    public void WhatStandsInTheLocksPlaceIsMovedAsideWithOneLine(string kind)
    {
        var path = Path.Combine(folder, DataFolderLock.FileName);
        switch (kind)
        {
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "kept");
                break;
            case "pipe":
                using (var making = System.Diagnostics.Process.Start("mkfifo", path))
                    making.WaitForExit();
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }

        var said = new List<string>();
        // Only the first Take reports to the list, and the refusal of the second shows that the
        // lock holds after the move.
        using (DataFolderLock.Take(folder, said.Add))
            Assert.Throws<StartupException>(() => DataFolderLock.Take(folder));

        Assert.Equal($"The lock file '{path}' is not a plain file; it is kept as '{path}.damaged'.", Assert.Single(said));
        // Only the folder has contents to look for; the other kinds pass here unchecked.
        Assert.True(kind != "folder" || File.Exists(Path.Combine(path + ".damaged", "inside")));
    }
}
