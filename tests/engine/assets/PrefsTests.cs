/*
 * Checks what Prefs reads from and writes to its file in the data folder: at exit, on request, in
 * the background, after a failure and beside a second running copy. The tests play that second
 * copy by writing the file themselves, and compare the saved text without its white space.
 */
namespace Glyphora.Tests.Assets;

public class PrefsTests : GameTest
{
    [GameFact]
    public void ValuesAreSavedAtExitWithoutBeingAskedAndAKeyHasOneKind()
    {
        SavedFiles.Write(DataFolder, "preferences.json", """{"Integers":{"old":3,"flip":1},"Reals":{"far":"Infinity"}}""");
        // The key changes its kind: the integer 1 is dropped, so GetInt falls back to -1.
        Prefs.SetString("flip", "side");

        Assert.Equal((3, -1, float.PositiveInfinity), (Prefs.GetInt("old"), Prefs.GetInt("flip", -1), Prefs.GetFloat("far")));

        GameLoop.Stop();
        Assert.Equal(
            """{"Integers":{"old":3},"Reals":{"far":"Infinity"},"Texts":{"flip":"side"}}""",
            string.Concat(File.ReadAllText(Prefs.FilePath).Where(character => !char.IsWhiteSpace(character))));
    }

    [GameFact]
    public void ASaveKeepsWhatASecondCopyHasSavedButNotWhatWeDeletedOrChanged()
    {
        Prefs.SetInt("gone", 1);
        Prefs.SetInt("passed", 1);
        Prefs.SetString("kind", "text");
        Prefs.Save();
        SavedFiles.Write(
            DataFolder, "preferences.json", """{"Integers":{"gone":1,"theirs":1,"ours":5,"passed":4,"kind":7}}""");

        // Only changes since the last save win: "gone" stays deleted and "ours" becomes 2, while
        // "passed", saved before the other copy wrote, takes its 4, and "kind" turns from our text
        // to its 7.
        Prefs.DeleteKey("gone");
        Prefs.SetInt("ours", 2);
        Prefs.Save();
        // The file is as this copy left it: the next save need not read it, but must still not undo the other's values.
        Prefs.SetInt("later", 3);
        Prefs.Save();

        Assert.Equal(
            """{"Integers":{"later":3,"theirs":1,"ours":2,"passed":4,"kind":7},"Reals":{},"Texts":{}}""",
            string.Concat(File.ReadAllText(Prefs.FilePath).Where(character => !char.IsWhiteSpace(character))));
        Assert.Equal(1, Prefs.GetInt("theirs"));
    }

    [GameTheory]
    [InlineData("""{"Integers":{"old":3""")]
    [InlineData("""{"Integers":null}""")]
    [InlineData("")]
    public void ADamagedFileIsLoggedAndCountsAsMissing(string text)
    {
        SavedFiles.Write(DataFolder, "preferences.json", text);

        Assert.Equal(7, Prefs.GetInt("old", 7));
        Assert.Single(Logged, line => line.Type == LogType.Error);
    }

    [GameFact]
    public void WritesInTheBackgroundKeepTheirOrderAndAreFinishedByTheExit()
    {
        Prefs.SetInt("first", 1);
        Prefs.SaveInBackground();
        Prefs.SetInt("first", 2);
        Prefs.SetString("second", "b");
        Prefs.SaveInBackground();

        // Stop must wait for both writes, kept in order, or the file could still hold 1.
        GameLoop.Stop();
        Assert.Equal(
            """{"Integers":{"first":2},"Reals":{},"Texts":{"second":"b"}}""",
            string.Concat(File.ReadAllText(Prefs.FilePath).Where(character => !char.IsWhiteSpace(character))));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedSaveIsTriedAgain(bool inBackground)
    {
        File.WriteAllText(DataFolder, "a file in the folder's place");
        Prefs.SetInt("level", 2);
        if (inBackground)
            Prefs.SaveInBackground();
        else
            Prefs.Save();

        // A background failure may be logged some steps later; a direct one ends the wait at once.
        StepWhile(() => !Logged.Any(line => line.Type == LogType.Error));
        File.Delete(DataFolder);
        // No value was set since the failure, so "level" must have stayed marked as unsaved.
        Prefs.Save();
        Assert.Single(Logged, line => line.Type == LogType.Error);
        Assert.Contains("level", File.ReadAllText(Prefs.FilePath));
    }
}
