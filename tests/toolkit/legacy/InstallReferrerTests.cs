/*
 * Follows the install referrer service from reading a store's link to saving the result in Prefs.
 * A test sets the store field, then calls Start, because the host takes the store when it is
 * created. An empty saved string means the question was answered without a record, which differs
 * from having no key.
 */
using Quil.Legacy.ToolKit;
using InstallReferrerInfo = Quil.Legacy.ToolKit.AndroidInstallReferrerService.InstallReferrerInfo;

namespace Glyphora.Tests.Legacy;

public class InstallReferrerTests : ToolkitTest
{
    private const string Key = "AndroidInstallReferrerData";

    private IInstallReferrer? store;

    protected override bool StartsByItself => false;

    private static AndroidInstallReferrerService Service => AndroidInstallReferrerService.instance;

    [GameFact]
    public void The_link_is_read_once_and_then_restored()
    {
        // The last utm_source wins, its value ends at the next equals sign, "%20" stays undecoded,
        // and a part without an equals sign is skipped. The click time counts seconds from 1970.
        store = new LocalInstallReferrer { ReferrerLink = "utm_source=a&x&utm_source=b%20=c&utm_term=", ReferrerClickTime = 60 };
        Start();
        var expected = new InstallReferrerInfo { Source = "b%20", ClickTime = new(1970, 1, 1, 0, 1, 0) };
        Assert.Equal((false, expected), (Service.IsInited, Service.ReferrerInfo));

        // The store still holds the same link, so IsInited tells the paths apart: false after
        // reading the store, true once restored from Prefs.
        AndroidInstallReferrerService.Release();
        Step();
        Service.Init();
        Assert.Equal((true, expected), (Service.IsInited, Service.ReferrerInfo));
    }

    /// <summary>
    /// No source, a failure and no store at all end alike. The default "unset" would reveal a key
    /// that was not written.
    /// </summary>
    [GameTheory]
    [InlineData("utm_term=", null)]
    [InlineData("utm_term=a", "No service")]
    [InlineData(null, null)]
    public void An_answer_without_a_record_is_remembered_as_empty(string? link, string? failure)
    {
        store = link is null ? null : new LocalInstallReferrer { ReferrerLink = link, FailReason = failure };
        Start();
        Assert.Equal(("", null), (Prefs.GetString(Key, "unset"), Service.ReferrerInfo));
    }

    [GameFact]
    public void A_silent_store_is_polled_six_times()
    {
        var silent = new SilentStore();
        store = silent;
        Start();
        StepSeconds(4.5f);
        Assert.False(Prefs.HasKey(Key));
        StepSeconds(3);
        Assert.Equal((6, ""), (silent.Polls, Prefs.GetString(Key, "unset")));
    }

    protected override Host CreateHost() => base.CreateHost() with { InstallReferrer = store };

    private sealed class SilentStore : IInstallReferrer
    {
        public int Polls { get; private set; }
        /// <summary>
        /// Reading this property counts a poll and reports that the store is not ready.
        /// </summary>
        public bool IsDone => ++Polls < 0;
        public string? FailReason => null;
        public string? ReferrerLink => null;
        public long ReferrerClickTime => 0;
        public long ReferrerInstallTime => 0;

        public void ConnectToService() => Polls = 0;
    }
}
