using System.Text;
using System.Text.RegularExpressions;
using Glyphora.Desktop;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.Preferences.Local;

namespace Glyphora.Tests.Services;

/// <summary>
/// Every file that the game reads back, damaged in each way that a disk or a person can damage it: it is said in one line,
/// treated as missing, kept aside under a name that says so, and the next save of the same store writes afresh.
/// </summary>
public class DamagedFilesTests : GameTest
{
    private static readonly Dictionary<string, Saved> Files = new()
    {
        ["preferences.json"] = new(
            """{"Integers":{"kept":7},"Reals":{},"Texts":{}}""",
            () => Prefs.HasKey("kept") ? $"{Prefs.GetInt("kept")}" : null,
            () =>
            {
                Prefs.SetInt("fresh", 5);
                Prefs.Save();
            },
            text => text),
        ["vrnlocalprefs.bytes"] = new(
            Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"_rawKey":["kept"],"_rawVal":["7"]}""")),
            () => LocalPrefs.GetBy("kept"),
            () =>
            {
                LocalPrefs.SetBy("fresh", "5");
                LocalPrefs.Save();
            },
            text => Encoding.UTF8.GetString(Convert.FromBase64String(text))),
        ["remote-settings.json"] = new(
            """{"kept":"7"}""",
            () => Settings.Keys.Contains("kept") ? Settings.GetValue("kept").StringValue : null,
            () => Settings.Activate(new Dictionary<string, string> { ["fresh"] = "5" }),
            text => text),
        ["shared/my.app.json"] = new(
            """{"Infos":{"kept":"7"},"Messages":[]}""",
            () => Share.GetInfo(null, "kept"),
            () => Share.SetInfo("fresh", "5"),
            text => text),
        ["svc-dynamic-links/appsidentifiersstate-2.json"] = new(
            """{"_codeVersion":7,"_identifiers":[]}""",
            () => AppsIdentifiersState.CreateFromFile(PathOf(CataloguePath))?.CodeVersion.ToString(),
            () => new AppsIdentifiersState { CodeVersion = 5 }.SaveToFile(PathOf(CataloguePath)),
            text => text.Replace("_codeVersion", "fresh")),
    };

    private static readonly string[] Damages = ["empty", "half", "random", "folder", "huge"];

    private static string CataloguePath => Files.Keys.Last();

    private static LocalRemoteSettings Settings =>
        GameInstance.Current.Get<Made>().Settings ??= new(Host.Current, new Dictionary<string, string>());

    private static FolderInfoShare Share =>
        GameInstance.Current.Get<Made>().Share ??= new(Host.Current, PathOf("shared"), "my.app");

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in Files.Keys)
            foreach (var damage in Damages)
                cases.Add(file, damage);
        return cases;
    }

    [GameFact]
    public void EachFileAsWrittenIsReadBack()
    {
        foreach (var (file, saved) in Files)
            SavedFiles.Write(DataFolder, file, saved.Valid);

        Assert.All(Files.Values, saved => Assert.Equal("7", saved.Kept()));
        Assert.DoesNotContain(Logged, line => line.Type == LogType.Error);
    }

    [GameTheory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileIsSaidOnceAndIsTreatedAsMissing(string file, string damage)
    {
        var saved = Files[file];
        var path = Damage(file, damage, saved.Valid);
        var damaged = damage == "folder" ? null : File.ReadAllBytes(path);

        Assert.Null(saved.Kept());
        saved.Save();
        saved.Save();

        var error = Assert.Single(Logged, line => line.Type is LogType.Error or LogType.Exception);
        Assert.Matches(
            $"^The .*'{Regex.Escape(Shown(path))}' is damaged and is not used: [^\n]+; it is kept as '{Regex.Escape(Shown(path))}"
            + "\\.damaged'\\.$", error.Text);
        Assert.DoesNotContain('<', error.Text);
        Assert.Contains("fresh", saved.Decoded(File.ReadAllText(path)));
        if (damage == "folder")
            Assert.True(File.Exists(Path.Combine(path + ".damaged", "inside")), "What the folder holds is not ours to remove.");
        else
            Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
    }

    /// <summary>A file where the folder of a saved file should be held every later save back, and progress was lost.</summary>
    [GameTheory]
    [InlineData("shared/my.app.json")]
    [InlineData("svc-dynamic-links/appsidentifiersstate-2.json")]
    public void AFileWhereItsFolderShouldBeIsMovedAsideAndTheSaveGoesOn(string file)
    {
        var folder = SavedFiles.Write(DataFolder, file.Split('/')[0], "in the way");
        var saved = Files[file];

        Assert.Null(saved.Kept());
        saved.Save();

        Assert.Contains("fresh", saved.Decoded(File.ReadAllText(Path.Combine(DataFolder, file))));
        Assert.Equal("in the way", File.ReadAllText(folder + ".damaged"));
        var error = Assert.Single(Logged, line => line.Type == LogType.Error).Text;
        Assert.Contains("stands where", error);
    }

    /// <summary>A damaged progress file set the child back to a first start, though the save before it was whole.</summary>
    [GameTheory]
    [InlineData("preferences.json", "random")]
    [InlineData("preferences.json", "missing")]
    [InlineData("vrnlocalprefs.bytes", "half")]
    [InlineData("vrnlocalprefs.bytes", "missing")]
    public void AProgressFileFallsBackOnItsLastGoodCopy(string file, string damage)
    {
        var saved = Files[file];
        SavedFiles.Write(DataFolder, file + ".last-good", saved.Valid);
        if (damage != "missing")
            Damage(file, damage, saved.Valid);

        Assert.Equal("7", saved.Kept());
        saved.Save();

        var written = saved.Decoded(File.ReadAllText(Path.Combine(DataFolder, file)));
        Assert.Contains("fresh", written);
        Assert.Contains("kept", written);
    }

    /// <summary>A damaged last good copy under a damaged file went unsaid, and a later save replaced it.</summary>
    [GameTheory]
    [InlineData("preferences.json")]
    [InlineData("vrnlocalprefs.bytes")]
    public void ADamagedLastGoodCopyIsSaidAndKeptAsideToo(string file)
    {
        var saved = Files[file];
        var path = Damage(file, "random", saved.Valid);
        var lastGood = Damage(file + ".last-good", "half", saved.Valid);
        var damaged = File.ReadAllBytes(lastGood);

        Assert.Null(saved.Kept());
        saved.Save();
        saved.Save();

        var errors = Logged.Where(line => line.Type is LogType.Error or LogType.Exception).Select(line => line.Text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith($"The preference file '{Shown(path)}' is damaged", errors[0]);
        Assert.Matches(
            $"^The last good copy of the preferences '{Regex.Escape(Shown(lastGood))}' is damaged and is not used: [^\n]+; "
            + $"it is kept as '{Regex.Escape(Shown(lastGood))}\\.damaged'\\.$", errors[1]);
        Assert.Equal(damaged, File.ReadAllBytes(lastGood + ".damaged"));
        Assert.Contains("fresh", saved.Decoded(File.ReadAllText(path)));
    }

    [GameTheory]
    [InlineData("preferences.json")]
    [InlineData("vrnlocalprefs.bytes")]
    public void EachSaveKeepsTheFileBeforeItAsTheLastGoodCopy(string file)
    {
        var saved = Files[file];
        SavedFiles.Write(DataFolder, file, saved.Valid);

        Assert.Equal("7", saved.Kept());
        saved.Save();

        Assert.Equal(saved.Valid, File.ReadAllText(Path.Combine(DataFolder, file + ".last-good")));
        Assert.Contains("fresh", saved.Decoded(File.ReadAllText(Path.Combine(DataFolder, file))));
    }

    /// <summary>A folder where the last good copy goes failed every later save, and progress was lost at every exit.</summary>
    [GameTheory]
    [InlineData("preferences.json")]
    [InlineData("vrnlocalprefs.bytes")]
    public void AFolderWhereTheLastGoodCopyGoesIsMovedAsideAndTheSaveGoesOn(string file)
    {
        var saved = Files[file];
        SavedFiles.Write(DataFolder, file, saved.Valid);
        var lastGood = Path.Combine(DataFolder, file + ".last-good");
        SavedFiles.Write(lastGood, "inside", "kept");

        Assert.Equal("7", saved.Kept());
        saved.Save();

        Assert.Contains("fresh", saved.Decoded(File.ReadAllText(Path.Combine(DataFolder, file))));
        Assert.Equal(saved.Valid, File.ReadAllText(lastGood));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(lastGood + ".damaged", "inside")));
        Assert.Contains("stands where", Assert.Single(Logged, line => line.Type is LogType.Error or LogType.Exception).Text);
    }

    /// <summary>A file damaged while the game played became the last good copy, and the save before it was lost.</summary>
    [GameTheory]
    [InlineData("preferences.json")]
    [InlineData("vrnlocalprefs.bytes")]
    public void AFileDamagedSinceItWasReadNeverBecomesTheLastGoodCopy(string file)
    {
        var saved = Files[file];
        var lastGood = Path.Combine(DataFolder, file + ".last-good");
        SavedFiles.Write(DataFolder, file + ".last-good", saved.Valid);
        SavedFiles.Write(DataFolder, file, saved.Valid);
        Assert.Equal("7", saved.Kept());
        var path = Damage(file, "random", saved.Valid);
        var damaged = File.ReadAllBytes(Path.Combine(DataFolder, file));

        saved.Save();

        Assert.Equal(saved.Valid, File.ReadAllText(lastGood));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(DataFolder, file + ".damaged")));
        var written = saved.Decoded(File.ReadAllText(Path.Combine(DataFolder, file)));
        Assert.Contains("fresh", written);
        Assert.Contains("kept", written);
        var error = Assert.Single(Logged, line => line.Type is LogType.Error or LogType.Exception);
        Assert.StartsWith($"The preference file '{Shown(path)}' is damaged", error.Text);
    }

    /// <summary>Write access lost while the game played printed a stack trace at every save of some of the stores.</summary>
    [GameFact]
    public void AWriteThatIsRefusedIsSaidInOneLineByEveryStore()
    {
        ((BackslashStorage)Host.Current.Storage).RefusesWrites = true;
        foreach (var saved in Files.Values)
            saved.Save();

        var errors = Logged.Where(line => line.Type is LogType.Error or LogType.Exception).Select(line => line.Text).ToList();
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Matches("^[^\n]*: Permission denied$", error));
    }

    /// <summary>
    /// A disk that went read-only while the game played said so again at every save of the preferences, which is every change
    /// of scene; a save that gets through after it makes the next failure said again.
    /// </summary>
    [GameTheory]
    [InlineData("preferences.json")]
    [InlineData("vrnlocalprefs.bytes")]
    public void AStoreThatCannotBeSavedSaysSoOnceUntilASaveGetsThrough(string file)
    {
        var (storage, saved) = ((BackslashStorage)Host.Current.Storage, Files[file]);
        storage.RefusesWrites = true;
        saved.Save();
        saved.Save();
        Step();
        Assert.Single(Logged, line => line.Type is LogType.Error or LogType.Exception);

        storage.RefusesWrites = false;
        saved.Save();
        Assert.Contains("fresh", saved.Decoded(File.ReadAllText(PathOf(file))));
        Prefs.SetInt("again", 1);
        LocalPrefs.SetBy("again", "1");
        storage.RefusesWrites = true;
        saved.Save();
        Assert.Equal(2, Logged.Count(line => line.Type is LogType.Error or LogType.Exception));
    }

    /// <summary>Paths shown as a platform with another separator writes them, so that the line is seen to show them so.</summary>
    protected override Host CreateHost()
    {
        var host = base.CreateHost();
        return host with { Storage = new BackslashStorage(host.Storage) };
    }

    private static string Shown(string path) => path.Replace('/', '\\');

    private static string PathOf(string file) => $"{Application.DataFolder}/{file}";

    private string Damage(string file, string damage, string valid)
    {
        var path = Path.Combine(DataFolder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (damage)
        {
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "half":
                File.WriteAllText(path, valid[..(valid.Length / 2)]);
                break;
            case "random":
                var bytes = new byte[3000];
                new Random(file.Length).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "folder":
                SavedFiles.Write(path, "inside", valid);
                break;
            default:
                using (var stream = File.Create(path))
                {
                    stream.Write(Encoding.UTF8.GetBytes(valid));
                    stream.SetLength(50 << 20);
                }

                break;
        }

        return PathOf(file);
    }

    /// <param name="Valid">The file as the game writes it, holding "kept" as 7.</param>
    /// <param name="Kept">Reads the file back through its store: "kept", or null when the file counts as missing.</param>
    /// <param name="Save">Makes the store save "fresh".</param>
    /// <param name="Decoded">The file's text as JSON.</param>
    private sealed record Saved(string Valid, Func<string?> Kept, Action Save, Func<string, string> Decoded);

    private sealed class BackslashStorage(IStorage inner) : StorageOver(inner)
    {
        public bool RefusesWrites { get; set; }

        public override string Shown(string path) => DamagedFilesTests.Shown(path);

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Refuse();
            base.Write(path, bytes);
        }

        public override void Move(string from, string to)
        {
            Refuse();
            base.Move(from, to);
        }

        private void Refuse()
        {
            if (RefusesWrites)
                throw new IOException("Permission denied", new UnauthorizedAccessException("Access to the path is denied."));
        }
    }

    /// <summary>The game's own readers of the files.</summary>
    private sealed class Made
    {
        public LocalRemoteSettings? Settings;
        public FolderInfoShare? Share;
    }
}
