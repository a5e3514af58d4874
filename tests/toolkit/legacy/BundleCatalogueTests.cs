/*
 * Covers how a shell picks a catalogue for the running build, loads and saves it, and keeps its
 * bundle lists in step with it. Tests publish files under a versioned folder, announce "version
 * number" pairs, then step frames until the managers have reacted. ConfigManager holds the loaded
 * catalogue, and ShellManager derives its bundle lists from it. Saved state goes through
 * LocalPrefs, so several tests prepare or read its keys directly.
 */
using Quil.Legacy.ToolKit;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StorageServices.Data;

namespace Glyphora.Tests.Legacy;

public class BundleCatalogueTests : StorageTest
{
    private const string Folder = "shell/google/glyphora/1.0.0/release/";
    private const string GoodHash = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Pairs are expected in rising order: in the fourth case the newer 1.2.0 comes first and hides
    /// 1.0.0, which would fit. The last case shows that a doubled space is tolerated, while empty,
    /// overlong, non-numeric and incomplete pairs are skipped. " 0" is how an empty choice prints.
    /// </summary>
    [GameTheory]
    [InlineData("1.0.0 3;1.2.0 5;2.0.0 7", "1.5.2", "1.2.0 5")]
    [InlineData("1.0.0 3;1.2.0 5;2.0.0 7", "2.0.0", "2.0.0 7")]
    [InlineData("1.0.0 3;1.2.0 5;2.0.0 7", "0.9", " 0")]
    [InlineData("1.2.0 5;1.0.0 3", "1.1.0", " 0")]
    [InlineData("1.0.0  3;;1.0.1 4 4;1.x.0 9;1.0.2", "1.1.0", "1.0.0 3")]
    public void The_last_pair_that_is_not_newer_than_the_build_is_chosen(string versions, string running, string chosen)
    {
        Application.Version = running;
        StartShell(versions);
        Assert.Equal(chosen, RemoteSettingsManager.compatibleVersion.ToLogStr());
        Assert.Equal(chosen == " 0", ConfigManager.ConfigStatus == ConfigManager.Status.none);
    }

    [GameTheory]
    [InlineData("no catalogue")]
    [InlineData("{ \"VersionOfFile\": 4, \"VersionsInfo\": [")]
    [InlineData("{ \"error\": \"gone\" }")]
    [InlineData("{ \"VersionsInfo\": [null] }")]
    [InlineData("{ \"VersionsInfo\": [{ \"crc\": -1 }] }")]
    public void A_bad_catalogue_is_refused_and_the_saved_one_serves_until_a_good_one_comes(string bad)
    {
        var saved = Catalogue(3, Entry("cat", 1));
        // The saved catalogue needs its build version beside it; together they let the shell start
        // from storage.
        LocalPrefs.SetBy("SCM_APPVERSION", "1.0.0");
        LocalPrefs.SetBy("SCM_CONFIG", saved);
        Publish(Folder + "config.json", bad);
        StartShell("1.0.0 4");
        // A refusal raises no signal to wait for, so a fixed time passes before checking that the
        // saved text and list are unchanged.
        StepSeconds(5);
        Assert.Equal((saved, "cat"), (LocalPrefs.GetBy("SCM_CONFIG"), Names(ShellManager.All)));

        // Text ahead of the JSON is tolerated but not saved: the stored string must equal the
        // clean catalogue. Nothing is called after publishing, so the manager has to ask again by
        // itself.
        Publish(Folder + "config.json", "\uFEFFjunk" + Catalogue(4, Entry("dog", 2)));
        StepUntil(() => ConfigManager.ConfigStatus == ConfigManager.Status.ready);
        Assert.Equal((Catalogue(4, Entry("dog", 2)), "dog"), (LocalPrefs.GetBy("SCM_CONFIG"), Names(ShellManager.All)));
    }

    [GameFact]
    public void A_version_that_changes_during_a_load_gets_its_own_catalogue()
    {
        var announced = new List<string>();
        ConfigManager.OnUpdated += catalogue => announced.Add($"{ConfigManager.configAppVersion} {catalogue.VersionOfFile}");
        Publish("shell/google/glyphora/0.9.0/release/config.json", Catalogue(1));
        Publish(Folder + "config.json", Catalogue(2));
        StartShell("0.9.0 1");
        // Arrives with no frame stepped after the start, while the 0.9.0 catalogue is still
        // loading. Both must be announced, each under its own build version. The 1.0.0 file says 2
        // although 3 was asked for, and is still accepted.
        RemoteSettingsManager.ParseVersions("1.0.0 3");
        StepSeconds(5);
        Assert.Equal(["0.9.0 1", "1.0.0 2"], announced);
    }

    [GameFact]
    public void Downloads_move_between_the_lists_and_a_new_catalogue_drops_only_stale_bundles()
    {
        // "kept" is already in the saved list of new bundles, so it must show up there once, not
        // twice.
        LocalPrefs.SetBy("SM_L_N", """[{ "name": "kept", "subpath": "a/b" }]""");
        string[] served = ["kept", "changed", "dropped"];
        foreach (var name in served)
            Publish($"{Folder}a/b/{name}", BundleOf(name));
        Publish(Folder + "a/b/broken", "not a bundle");
        Serve(1, Entry("kept", 1), Entry("changed", 2), Entry("dropped", 3), Entry("broken", 4), Entry("lost", 5));
        Assert.Equal("kept changed dropped broken lost", Names(ShellManager.New));
        // A description built by hand is refused even though its name and subpath match a listed
        // bundle.
        Assert.Null(ShellManager.DownloadBundle(new BundleInfo("kept", "a/b"), 1));

        // The five downloads start together. "broken" has unusable content and "lost" was not
        // published, so these two also return a download but end without a bundle.
        var downloads = ShellManager.All!.ConvertAll(bundle => ShellManager.DownloadBundle(bundle, 1)!);
        StepWhile(() => downloads.Exists(download => !download.isDone));
        // Sorted, because downloads may finish in a different order from the one they started in.
        Assert.Equal(served.Order(), ShellManager.Downloaded!.Select(bundle => bundle.Name).Order());
        Assert.Equal(("broken lost", "broken lost"), (Names(ShellManager.NotDownloaded), Names(ShellManager.New)));

        // "kept" has the same hash, "changed" a new one, and "dropped" and "broken" are gone. Only
        // "kept" may stay cached, while "changed" returns to the new list behind "lost", which
        // keeps its place.
        Serve(2, Entry("kept", 1), Entry("changed", 6), Entry("lost", 5), Entry("added", 7));
        Assert.Equal(["kept"], BundleCache.Names);
        Assert.Equal("kept", Names(ShellManager.Downloaded));
        Assert.Equal("lost changed added", Names(Json.Read<List<BundleInfo>>(LocalPrefs.GetBy("SM_L_N"))));
    }

    [GameFact]
    public void An_entry_that_leads_elsewhere_reaches_neither_the_storage_nor_the_cache()
    {
        Publish(Folder + "a/b/cat", BundleOf("cat"));
        Serve(1, Entry("cat", 1), Entry("x/cat", 1), Entry("cat", 1, subpath: "../up"), Entry("cat\n", 1));
        // The first entry is the proper one; the others carry a slash or line break in the name,
        // or a subpath that climbs out of the folder.
        Assert.All(ShellManager.All!.Skip(1), hostile => Assert.Null(ShellManager.DownloadBundle(hostile, 1)));
        new SceneObject("Tester").Add<Tester>();
        StepWhile(() => ShellManager.Downloaded!.Count == 0);

        // "x/cat" ends in the name of a cached bundle but must not be taken for it.
        Serve(2, Entry("cat", 1), Entry("x/cat", 1));
        Assert.Equal(("cat", "x/cat"), (Names(ShellManager.Downloaded), Names(ShellManager.NotDownloaded)));
    }

    /// <summary>
    /// Later entries are often wrong in several ways, which fixes the order of checks: name,
    /// subpath, repeated bundle, hash length, repeated hash, CRC. The fourth case repeats the hash
    /// too, yet the copied bundle is reported. An empty result means no problem.
    /// </summary>
    [Theory]
    [InlineData("dog", "a", "1123456789abcdef0123456789abcdef", 100000002, "")]
    [InlineData("d-g", "", "", 0, "\"d-g\" Name must contain only letters, numbers and '_'")]
    [InlineData("dog", "a/", "", 0, "\"a/\" Subpath must not contain '/' at start or end.")]
    [InlineData("cat", "a", GoodHash, 100000001, "Bundle cat has copy!")]
    [InlineData("dog", "a", "12", 0, "Hash \"12\" length must be 32 symbols!")]
    [InlineData("dog", "a", GoodHash, 0, $"Hash '{GoodHash}' has copy!")]
    [InlineData("dog", "a", "1123456789abcdef0123456789abcdef", 100000000, "CRC '100000000' is not correct!")]
    public void The_check_names_the_first_problem(string name, string subpath, string hash, uint crc, string problem)
    {
        BundleVersion[] entries = [new("cat", "a", GoodHash, 100000001), new(name, subpath, hash, crc)];
        Assert.Equal(problem, new BundleVersions { VersionsInfo = entries }.ErrorCheck());
    }

    /// <summary>
    /// The version number becomes part of the hash, so a different number means changed content.
    /// </summary>
    private static BundleVersion Entry(string name, uint version, string subpath = "a/b") =>
        new(name, subpath, new Hash128(0, 0, 0, version).ToString(), crc: 0);

    private static string Catalogue(int version, params BundleVersion[] entries) =>
        Json.Write(new BundleVersions { VersionOfFile = version, VersionsInfo = entries });

    private static string Names(List<BundleInfo>? bundles) => string.Join(' ', bundles!.Select(bundle => bundle.Name));

    private void StartShell(string versions)
    {
        SetRemote("SHELLCONFIG", versions);
        ShellManager.Init();
    }

    /// <summary>
    /// The file is published before its version is announced, or the load would find the previous
    /// one. The number must differ from the loaded one, otherwise the wait ends at once. Announcing
    /// 1.0.0 matches the version in Folder.
    /// </summary>
    private void Serve(int version, params BundleVersion[] entries)
    {
        Publish(Folder + "config.json", Catalogue(version, entries));
        ShellManager.Init();
        RemoteSettingsManager.ParseVersions($"1.0.0 {version}");
        StepUntil(() => ConfigManager.bundleVersions?.VersionOfFile == version);
    }
}
