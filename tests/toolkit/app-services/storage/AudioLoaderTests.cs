/*
 * Covers how audio bundles get their version and their download. A version file, either stored,
 * announced remotely or built in, maps app versions to bundle versions; AudioLoader picks one and
 * fetches the bundle under that number. Tests put a file in LocalPrefs or in the test storage, run
 * the start-up frames themselves, and then query the loader. VersionFile builds the JSON that they
 * share.
 */
using System.Net;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StorageServices.FileStorage.AudioLoader;
using Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data;

namespace Glyphora.Tests.Storage;

public class AudioLoaderTests : StorageTest
{
    private const string Folder = "app-files/release/glyphora/google/audio/";
    private const string StoredKey = "_AL_VERSION";

    protected override bool RunsStartUp => false;

    [GameFact]
    public void ABundleHasTheVersionOfTheNewestAppVersionThatListsIt()
    {
        LocalPrefs.SetBy(StoredKey, VersionFile(1, "1.0:voice:1", "1.2.0:music:2", "1.2.0.0:voice:3", "2.0:voice:4"));
        Step(StartUpFrames);

        Assert.True(AudioLoader.isInited && AudioLoader.isUpdated);
        Assert.Equal(
            [-1, 1, 1, 3, 4],
            new[] { "0.9.0", "1.0.0", "1.2.0", "1.5.0", "2.0.0" }
                .Select(app => AudioLoader.GetHighestSupportedBundleVersion(Version.Parse(app), "voice")));
        Assert.Null(AudioLoader.GetAssetBundle("music"));
    }

    /// <summary>
    /// The stored file has number 5. An offered 5 or 6 is adopted and 4 is not, although 6 was
    /// announced. A repeated app version, an unreadable one and cut JSON are refused whatever their
    /// number.
    /// </summary>
    [GameTheory]
    [InlineData(6, "1.0:voice:2", true)]
    [InlineData(5, "1.0:voice:2", true)]
    [InlineData(4, "1.0:voice:2", false)]
    [InlineData(6, "1.0:voice:2 1.0:voice:3", false)]
    [InlineData(6, "one:voice:2", false)]
    [InlineData(6, null, false)]
    public void AnAnnouncedFileIsAdoptedAndStoredOnlyWhenItIsSound(int number, string? entries, bool adopted)
    {
        var stored = VersionFile(5, "1.0:voice:1");
        var offered = entries is null ? "{ cut off" : VersionFile(number, entries.Split(' '));
        LocalPrefs.SetBy(StoredKey, stored);
        // The published text has junk before the JSON. The reader must skip it, and the text
        // stored on success is the JSON without it.
        Publish(Folder + "versioncontrol.json", "junk" + offered);
        SetRemote("vrk_al_configVersion", "6");
        AudioLoader.Init();
        // The flag is true straight after Init and ends false when the announced file is refused,
        // in which case the stored versions stay in use.
        Assert.True(AudioLoader.isUpdated);
        Step(StartUpFrames);

        Assert.Equal(
            (adopted, adopted ? 2 : 1, adopted ? offered : stored),
            (AudioLoader.isUpdated, AudioLoader.GetBundleVersion("voice"), LocalPrefs.GetBy(StoredKey)));
    }

    [GameFact]
    public void ABrokenStoredFileGivesWayToTheBuiltInOne()
    {
        AudioVersionsEditor.instance.audioVersions = Json.Read<AudioVersions_r1>(VersionFile(1, "1.0:voice:1"))!;
        // The higher number does not help this file: app version 1.0 appears twice, so it fails
        // validation and the built-in versions are used.
        LocalPrefs.SetBy(StoredKey, VersionFile(9, "1.0:voice:2", "1.0:voice:3"));
        Step(StartUpFrames);

        Assert.Equal(1, AudioLoader.GetBundleVersion("voice"));
    }

    [GameFact]
    public void ADownloadIsSharedWhileItRunsAndStartsAgainAfterAFailureOrAnUnload()
    {
        LocalPrefs.SetBy(StoredKey, VersionFile(1, "1.0:voice:7"));
        // Nothing is published yet, so this download ends in NotFound. The second request, made
        // while it runs, must return the same object.
        var failed = AudioLoader.GetAssetBundle("voice")!;
        Assert.Same(failed, AudioLoader.GetAssetBundle("voice"));
        StepUntil(() => failed.isDone);
        Assert.Equal(HttpStatusCode.NotFound, failed.responseCode);

        // The remote name is the bundle name, an underscore and its version. The next call has to
        // begin a new download, as a failed one must not be kept.
        Publish(Folder + "voice_7", BundleOf("la"));
        var loaded = AudioLoader.GetAssetBundle("voice")!;
        StepUntil(() => loaded.result is not null);
        // With the bundle still loaded, the answer is finished at once, holds the same result and
        // has taken no time.
        var held = AudioLoader.GetAssetBundle("voice")!;
        Assert.Equal((true, loaded.result, TimeSpan.Zero), (held.isDone, held.result, held.TimePast));

        loaded.result!.Unload(destroyAssets: true);
        var again = AudioLoader.GetAssetBundle("voice")!;
        StepUntil(() => again.isDone);
        Assert.Equal("la", again.result!.Load<TextAsset>("text")!.Text);
    }

    /// <summary>
    /// Rows with two faults fix the order of checks: 0.9 after 1.0 is named ahead of the repeated
    /// 1.0, and an entry without bundles ahead of an empty bundle name in an earlier entry. 1.0 and
    /// 1.0.0 count as different versions, and a sound file gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("1.0:a:1 1.0.0:a_2:1", "")]
    [InlineData("", "Empty version info!!!")]
    [InlineData(":a:1", "Empty version field!")]
    [InlineData("1.0:a:1 1.0:a:1 0.9:a:1", "Version '0.9' is not correct!")]
    [InlineData("1.0:a:1 1.0:b:1", "Version '1.0' has copy!")]
    [InlineData("1.0::1 1.1", "Empty bundle version information for version: 1.1")]
    [InlineData("1.0:a-b:1", "'str' Name must contain only letters, numbers and '_'")]
    [InlineData("1.0:a:1:a:2", "Bundle with name 'a' has copy!")]
    public static void ValidationNamesTheFirstFault(string entries, string expected) => Assert.Equal(
        expected,
        Json.Read<AudioVersions_r1>(VersionFile(1, entries.Split(' ', StringSplitOptions.RemoveEmptyEntries)))!.ErrorCheck());

    // Each entry is "app version:bundle:version:bundle:version...".
    private static string VersionFile(int number, params string[] entries)
    {
        var written = string.Join(',', entries.Select(entry => Entry(entry.Split(':'))));
        return $$"""{"VersionOfFile": {{number}}, "VersionsInfo": [{{written}}]}""";

        // The words after the app version are taken in pairs, so "1.0:a:1:a:2" gives two bundles
        // named a, and "1.1" gives an empty list. A name without a version would fail in Bundle.
        static string Entry(string[] words) =>
            $$"""{"AppVersion": "{{words[0]}}", "BundleVersions": [{{string.Join(',', words[1..].Chunk(2).Select(Bundle))}}]}""";

        static string Bundle(string[] pair) => $$"""{"Name": "{{pair[0]}}", "Version": {{pair[1]}}}""";
    }
}
