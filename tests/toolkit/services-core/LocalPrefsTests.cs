/*
 * Checks the local preferences kept in the data folder, and the small JSON classes that are saved
 * beside them. Most tests lay files down through SavedFiles before LocalPrefs is first used,
 * change some keys, save, and then look at the file or read it again through LocalStorage.
 * Together they fix which source wins for a key, when a save writes, and what remains after a
 * damaged file or a failed write.
 */
using System.Globalization;
using System.Text;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Serialization;

namespace Glyphora.Tests.ServicesCore;

public class LocalPrefsTests : GameTest
{
    private const string Main = "vrnlocalprefs.bytes";
    private const string Legacy = "quil.legacy.localprefs.localprefs.bytes";

    private string MainPath => Path.Combine(DataFolder, Main);

    [GameFact]
    public void OlderFilesOnlyAddKeysAndNothingIsWrittenUntilSomethingChanges()
    {
        // German writes 1.5 with a comma, so numbers that followed the culture would show up
        // below.
        CultureInfo.CurrentCulture = new("de-DE");
        // The main file wins over the legacy one, and that over the toolkit's: a stays 3, b
        // becomes "legacy" and only c comes from "kit".
        SavedFiles.WriteLocalPrefs(DataFolder, Main, ("a", "3"), ("comma", "1,5"));
        SavedFiles.WriteLocalPrefs(DataFolder, Legacy, ("a", "legacy"), ("b", "legacy"));
        SavedFiles.WriteLocalPrefs(DataFolder, "quil.toolkit.preferences.local.localprefs.bytes ", ("b", "kit"), ("c", "kit"));
        var before = File.ReadAllText(MainPath);

        // The value is the same as before, so there is nothing to save: Save succeeds but leaves
        // the file alone, even though b and c were merged in memory.
        LocalPrefs.SetInt("a", 3);
        Assert.True(LocalPrefs.Save());
        Assert.Equal(before, File.ReadAllText(MainPath));
        // "1,5" does not read as a number in any culture's favour, so the default of 9 comes back.
        Assert.Equal(9, LocalPrefs.GetFloat("comma", 9));

        LocalPrefs.SetFloat("comma", 1.5f);
        LocalPrefs.SetValue("flag", true);
        LocalPrefs.Save();

        // The file is Base64 over UTF-8 JSON with two arrays that match by position.
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(MainPath)));
        Assert.Equal(
            """{"_rawKey":["a","comma","b","c","flag"],"_rawVal":["3","1.5","legacy","kit","True"]}""",
            string.Concat(json.Where(character => !char.IsWhiteSpace(character))));
        Assert.True(LocalPrefs.GetValue<bool>("flag", out var flag) && flag);
        Assert.False(LocalPrefs.GetValue<int>("b", out _));
    }

    [GameFact]
    public void ASaveKeepsWhatASecondCopyHasSavedButNotWhatWeDeletedOrChanged()
    {
        Array.ForEach(["consent", "ours", "gone", "again"], key => LocalPrefs.SetBy(key, "0"));
        LocalPrefs.Save();
        // Stands for another copy of the game that saved after us. Keys we leave alone take its
        // value (consent 1, theirs 1), while our own changes win: ours is 2 and gone stays
        // deleted.
        SavedFiles.WriteLocalPrefs(
            DataFolder, Main, ("consent", "1"), ("ours", "5"), ("gone", "0"), ("theirs", "1"), ("again", "7"));

        LocalPrefs.SetBy("ours", "2");
        LocalPrefs.DeleteKey("gone");
        // Memory already holds "0" here, yet setting it again counts as our choice and beats the 7
        // on disk.
        LocalPrefs.SetBy("again", "0");
        LocalPrefs.Save();

        var saved = LocalStorage.SettingsBy(LocalPrefs.SaveFileName);
        Assert.Equal(["1", "2", null, "1", "0"], new[] { "consent", "ours", "gone", "theirs", "again" }.Select(saved.GetBy));
    }

    /// <summary>
    /// The rows are a repeated key, a key without a value, no values at all, torn JSON and text
    /// that fails before JSON is reached. One fault rejects the whole file, so not even a readable
    /// "a" is kept, while the legacy file still supplies b.
    /// </summary>
    [GameTheory]
    [InlineData("""{"_rawKey":["a","a"],"_rawVal":["1","2"]}""", true)]
    [InlineData("""{"_rawKey":["a","z"],"_rawVal":["1"]}""", true)]
    [InlineData("""{"_rawKey":["a"]}""", true)]
    [InlineData("""{"_rawKey":["a"],"_raw""", true)]
    [InlineData("not base64!", false)]
    public void ADamagedFileIsReportedAndAddsNothing(string text, bool encode)
    {
        SavedFiles.Write(DataFolder, Main, encode ? Convert.ToBase64String(Encoding.UTF8.GetBytes(text)) : text);
        SavedFiles.WriteLocalPrefs(DataFolder, Legacy, ("b", "legacy"));

        Assert.Equal(["b"], LocalPrefs.Keys());
        Assert.Contains("is damaged and is not used", Assert.Single(Logged, line => line.Type == LogType.Error).Text);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderThatCannotBeMadeIsAFailedSaveThatIsTriedAgain(bool inBackground)
    {
        // A file under the folder's name keeps the folder from being created.
        File.WriteAllText(DataFolder, "a file in the folder's place");
        LocalPrefs.SetBy("key", "value");
        if (inBackground)
            LocalPrefs.SaveInBackground();
        else
            Assert.False(LocalPrefs.Save());

        // The background save returns nothing to check, so its failure is awaited in the log.
        StepWhile(() => !Logged.Any(line =>
            line.Type == LogType.Error && line.Text.Contains("could not be saved", StringComparison.Ordinal)));
        File.Delete(DataFolder);
        // No key is set again: the change must have stayed pending after the failure.
        Assert.True(LocalPrefs.Save());
        Assert.Equal("value", LocalStorage.SettingsBy(LocalPrefs.SaveFileName).GetBy("key"));
    }

    [GameFact]
    public void WritesInTheBackgroundKeepTheirOrderAndAreFinishedByTheExit()
    {
        LocalPrefs.SetInt("first", 1);
        LocalPrefs.SaveInBackground();
        LocalPrefs.SetInt("first", 2);
        LocalPrefs.SetBy("second", "b");
        LocalPrefs.SaveInBackground();

        // Stopping has to finish both writes. Were they swapped, first would end as 1 and second
        // would be missing.
        GameLoop.Stop();
        var saved = LocalStorage.SettingsBy(LocalPrefs.SaveFileName);
        Assert.Equal(["2", "b"], new[] { "first", "second" }.Select(saved.GetBy));
    }

    [GameFact]
    public void AFailedSaveOfADataClassKeepsTheEarlierFile()
    {
        var path = Path.Combine(DataFolder, "chain.json");
        var chain = new Chain { Length = 2 };
        Assert.True(chain.SaveToFile(path));

        // An object that holds itself cannot be written as JSON, so this save fails partway and
        // must not touch the earlier file.
        chain.Next = chain;
        Assert.False(chain.SaveToFile(path));

        Assert.DoesNotContain('<', Assert.Single(Logged, line => line.Type == LogType.Error).Text);
        Assert.Equal(2, Chain.CreateFromFile(path)!.Length);
    }

    /// <summary>
    /// A repeated key keeps its place and takes the last value, so 1 becomes 30. A missing value
    /// becomes 0, a surplus one is dropped, and the underscored names are read but written back as
    /// null. Rows without a closing brace check only the start of the text.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":[1,2,1],"values":[10,20,30]}""", """{"keys":[1,2],"values":[30,20]""")]
    [InlineData("""{"keys":[1,2],"values":[10]}""", """{"keys":[1,2],"values":[10,0]""")]
    [InlineData("""{"_keys":[1],"_values":[10,20]}""", """{"keys":[1],"values":[10],"_values":null,"_keys":null}""")]
    [InlineData("""{"keys":[1]}""", """{"keys":null,"values":null""")]
    public void TablesAreRebuiltFromTheirArrays(string stored, string written) =>
        Assert.StartsWith(written, Json.Write(Json.Read<SerializableDictionaryBase<int, int>>(stored)));

    [Fact]
    public void ListsAndDatesHaveTheirOwnText()
    {
        CultureInfo.CurrentCulture = new("ru-RU");
        var list = new SerializableList<int>([1, 2]);
        // Empty text leaves the list as it was.
        list.FromJson("");
        SerializableDateTime date = new DateTime(2024, 12, 31, 23, 59, 0);

        Assert.Equal("""{"List":[1,2]}""", list.ToJson());
        Assert.Equal(("12/31/2024 23:59:00", 31), (date.Value, ((DateTime)date).Day));
        Assert.Equal(default, (DateTime)new SerializableDateTime(""));
    }

    private sealed class Chain : BaseJSONData<Chain>
    {
        public int Length;
        public Chain? Next;
    }
}
