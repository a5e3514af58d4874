/*
 * Makes fsync fail with EIO and checks that a save then leaves the old file unchanged and no draft
 * beside it. The failure lasts as long as the FailingCall's using block, so the old file is
 * written before it. DiskStorage.Write throws the failure to its caller, while Prefs.Save logs it
 * and returns.
 */
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

/// <summary>
/// A disk that fails to flush what was written: the runtime let the failure pass, and each draft, whose bytes may never have
/// reached the disk, replaced its file.
/// </summary>
public sealed class FailedFlushTests : GameTest
{
    private const string Stored = """{"Integers":{"kept":7},"Reals":{},"Texts":{}}""";

    [GameFact]
    public void AWriteWhoseFlushFailsKeepsTheOldFileAndLeavesNoDraft()
    {
        var storage = new DiskStorage(DataFolder);
        var path = SavedFiles.Write(DataFolder, "painting", "old");

        IOException failure;
        using (new FailingCall("fsync", "EIO"))
            failure = Assert.Throws<IOException>(() => storage.Write(path, "new"u8));

        Assert.StartsWith("What was written could not be flushed to the disk", failure.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(DataFolder));
    }

    [GameFact]
    public void APreferenceSaveWhoseFlushFailsKeepsTheFileSaysSoOnceAndIsDoneByTheNext()
    {
        var path = SavedFiles.Write(DataFolder, "preferences.json", Stored);
        Assert.Equal(7, Prefs.GetInt("kept"));
        Prefs.SetInt("fresh", 5);

        using (new FailingCall("fsync", "EIO"))
            Prefs.Save();

        Assert.Equal(Stored, File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(DataFolder));
        var error = Assert.Single(Logged, line => line.Type is LogType.Error or LogType.Exception).Text;
        Assert.Matches("^The preferences could not be saved: What was written could not be flushed to the disk: [^\n]+$", error);

        // Nothing is set again before this call, so it writes "fresh" only if the failed save left
        // that change pending.
        Prefs.Save();

        Assert.Contains("fresh", File.ReadAllText(path));
        // The file that the save replaces becomes the last-good copy.
        Assert.Equal(Stored, File.ReadAllText(path + ".last-good"));
    }
}
