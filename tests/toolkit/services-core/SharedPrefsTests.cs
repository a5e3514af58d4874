/*
 * Checks that apps share values, messages and an install id through a folder, and how the
 * self-hosted analytics checksum is built. A test writes raw values as one app or the other
 * through App, then reads them through the toolkit's classes, which reach the folder by the host
 * that CreateHost makes. The game does not start by itself, so each test calls Start before it
 * touches the toolkit, after setting whatever the host depends on.
 */
using Glyphora.Desktop;
using Quil.ToolKit.Core.SelfHosted;
using Quil.ToolKit.Core.SelfHosted.ClientCryptography;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Shared;
using Quil.ToolKit.Preferences.Shared.Android.Messaging;

namespace Glyphora.Tests.ServicesCore;

public class SharedPrefsTests : GameTest
{
    private const string Own = "com.example.own";
    private const string Other = "com.example.other";

    /// <summary>
    /// CreateHost reads this, so a test has to set it before it calls Start.
    /// </summary>
    private bool hasPlugIn = true;

    protected override bool StartsByItself => false;

    /// <summary>
    /// A shared value is stored as its version, a line break and the text. Against "3\nmine",
    /// "5\ntheirs" wins, is copied into the app's own store by the read, and the next write gets
    /// version 6. When neither side has a number for a version, the app's own text stands and the
    /// next write starts at 1.
    /// </summary>
    [GameTheory]
    [InlineData("3\nmine", "5\ntheirs", "theirs", "5\ntheirs", "6\nnew")]
    [InlineData("5\nmine", "5\ntheirs", "mine", "5\nmine", "6\nnew")]
    [InlineData("plain", "x\ntheirs", "plain", "plain", "1\nnew")]
    public void TheHighestVersionOfAGlobalValueWins(string own, string other, string read, string afterRead, string afterWrite)
    {
        Start();
        App(Own).SetInfo("colour", own);
        App(Other).SetInfo("colour", other);
        var prefs = new AndroidShareService();

        Assert.Equal(read, prefs.GetBy("colour"));
        Assert.Equal(afterRead, App(Other).GetInfo(Own, "colour"));
        prefs.Set("colour", "new");
        Assert.Equal(afterWrite, App(Other).GetInfo(Own, "colour"));
    }

    [GameFact]
    public void AnAppWritesOnlyItsOwnValues()
    {
        Start();
        App(Other).SetInfo("top_score", "9");
        var prefs = new AndroidShareService();

        // A key that ends in an app's id addresses that app's copy. Only the first write lands,
        // under the bare category "top_score"; the one for the other app leaves its 9 alone, and
        // an id with no category before it stores nothing.
        prefs.Set($"top_score_{Own}", "1");
        prefs.Set($"top_score_{Other}", "2");
        prefs.Set(Own, "3");

        Assert.Equal(["1", "9", null], new[] { $"top_score_{Own}", $"top_score_{Other}", Own }.Select(prefs.GetBy));
        Assert.Equal(["top_score"], App(Own).GetInfoCategories(null));
    }

    [GameFact]
    public void MessagesAreClippedFromTheOldest()
    {
        Start();
        App(Other).Broadcast([Own], "MESSAGE", ["a", "b", "c", "d\te"]);

        // A count of 1 leaves the last two of the four messages, still in the order sent, and the
        // tab within the last one comes back intact.
        AndroidInfoShare.ClipMessages(size: 1000, count: 1);

        Assert.Equal([(Clock.LocalNow, Other, "c"), (Clock.LocalNow, Other, "d\te")], AndroidInfoShare.GetMessages()!);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInstallIdIsKeptWhereverItCanBe(bool plugIn)
    {
        hasPlugIn = plugIn;
        Start();

        var id = new QuilAnalyticsId().AnalyticsId;

        var saved = LocalStorage.SettingsBy(LocalPrefs.SaveFileName);
        Assert.True(Guid.TryParseExact(id, "D", out _));
        // With the plug-in the id goes to the shared store alone, as version 1; without it, to the
        // local save alone. The request is marked as made in both cases.
        Assert.Equal(plugIn ? $"1\n{id}" : null, App(Own).GetInfo(null, QuilAnalyticsId.UserIdSaveString));
        Assert.Equal(plugIn ? null : id, saved.GetBy(QuilAnalyticsId.UserIdSaveString));
        Assert.Equal(1, saved.GetInt(AndroidShareService.WasSharedInfoRequestedKey, 0));
    }

    [GameFact]
    public void TheChecksumCoversTheSortedArgumentsAndTheDecryptedKey()
    {
        const string Setting = "abcdefghijklmnopqrstuvwxyzabcdef";
        Start();
        // The constructor needs the key file, so it throws until the key is registered below.
        Assert.Throws<FileNotFoundException>(() => new DefaultSelfHostedAnalyticsCryptography(Setting));

        Resources.Register(DefaultSelfHostedAnalyticsCryptography.CryptoKeyFilePath,
            () => new SelfHostedAnalyticsCryptographyKey { Key = AesOperation.EncryptString(Setting, "digest") });
        // Sorted by name, each argument adds its name and then its value: "m", "es", "s", "age ",
        // and the decrypted key "digest" comes last, which spells "message digest".
        var checksum = new DefaultSelfHostedAnalyticsCryptography(Setting).CreateChecksum(new() { ["s"] = "age ", ["m"] = "es" });

        // The published digest of "message digest".
        Assert.Equal("F96B697D7CB7938D525A2F31AAF161D0", checksum);
    }

    protected override Host CreateHost() => base.CreateHost() with { InfoShare = hasPlugIn ? App(Own) : null };

    /// <summary>
    /// Builds on the base host, since this class's own CreateHost calls App and would recurse
    /// without end. The folder is the same for each id, which is how one app sees another's values.
    /// </summary>
    private FolderInfoShare App(string id) => new(base.CreateHost(), Path.Combine(DataFolder, "shared"), id);
}
