/*
 * Checks web requests and the cache of downloaded bundles without a real network. CreateHost
 * chains three transports: Network, whose reachability a test can switch, then one that serves the
 * folder Served, then an offline one for other addresses. The tests send their requests through
 * Finish, which steps the game until the reply is in. The cache tests also move the clock on to
 * make stored bundles old.
 */
using Glyphora.Desktop;

namespace Glyphora.Tests.Assets;

public class WebRequestTests : GameTest
{
    private static readonly Hash128 Version = new(1, 2, 3, 4);

    private string Served => Path.Combine(DataFolder, "served");

    /// <summary>
    /// An escaped space and a query still find the file. A missing file and a folder both give 404,
    /// a path that climbs out gives 400 even with its slashes escaped, and an address outside the
    /// endpoint gives 0.
    /// </summary>
    [GameTheory]
    [InlineData(FolderTransport.Endpoint + "a%20b/note.txt?x=1", 200, "hello")]
    [InlineData(FolderTransport.Endpoint + "absent", 404, "")]
    [InlineData(FolderTransport.Endpoint + "a%20b", 404, "")]
    [InlineData(FolderTransport.Endpoint + "%2e%2e/secret", 400, "")]
    [InlineData(FolderTransport.Endpoint + "a%20b%2F..%2F..%2Fsecret", 400, "")]
    [InlineData("https://elsewhere.example/", 0, "")]
    public void ARequestEndsInALaterFrameWithItsStatus(string url, int status, string text)
    {
        SavedFiles.Write(Served, "a b/note.txt", "hello");
        // It lies just above the served folder, where the two climbing paths would lead.
        SavedFiles.Write(DataFolder, "secret", "secret");

        var request = Finish(new(url));

        Assert.Equal((status, text), (request.StatusCode, request.Handler.Text));
        Assert.Equal((status == 0, status >= 400), (request.IsNetworkError, request.IsHttpError));
    }

    [GameFact]
    public void ABundleIsServedFromTheCacheUntilItIsDamagedOrExpires()
    {
        var file = new BundleWriter().Add("note", new TextAsset("hi")).ToBytes();
        // The PUT stores the bundle in the served folder, where the later requests find it.
        Finish(new(FolderTransport.Endpoint + "promo", "PUT") { Body = file });
        (int, string?) Get(uint crc = 0)
        {
            var handler = new BundleHandler(Version, crc);
            var request = Finish(new(FolderTransport.Endpoint + "promo", handler: handler));
            return (request.StatusCode, handler.Bundle?.Load<TextAsset>("note")?.Text);
        }

        // With a wrong checksum the reply arrives, but it yields no bundle and must leave nothing
        // in the cache.
        Assert.Equal((200, null), Get(crc: 1));
        Assert.Empty(BundleCache.VersionsOf("promo"));
        Assert.Equal((200, "hi"), Get(Crc32.Of(file)));
        Assert.Equal((0, "hi"), Get());
        Assert.Equal([Version], BundleCache.VersionsOf("promo"));

        // The damaged copy must be noticed and fetched again, hence 200 and not 0.
        SavedFiles.Write(BundleCache.Folder, $"promo/{Version}", "rot");
        Assert.Equal((200, "hi"), Get());

        Clock.Origin += TimeSpan.FromDays(8);
        BundleCache.ExpirationDelay = TimeSpan.FromDays(9);
        // A cached bundle goes by the last part of the address's path, so another host and a query
        // still match. It is 8 days old here, within the 9 allowed.
        Assert.True(BundleCache.IsCached("https://any.example/x/promo?q", Version));
        BundleCache.ExpirationDelay = TimeSpan.FromDays(7);
        Assert.Empty(BundleCache.Names);
    }

    /// <summary>A start without a network removed every bundle unused for a week, which nothing could fetch again.</summary>
    [GameFact]
    public void AnExpiredBundleStaysWhileTheNetworkIsAway()
    {
        BundleCache.Store(new("promo", Version), [1, 2, 3]);
        Clock.Origin += TimeSpan.FromDays(8);
        var network = (Network)Host.Current.Web;

        network.Reachability = NetworkReachability.NotReachable;
        BundleCache.ExpirationDelay = TimeSpan.FromDays(7);
        Assert.Equal([Version], BundleCache.VersionsOf("promo"));

        network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        // The value is the same as before, yet setting it must look for expired bundles again now
        // that the network is back.
        BundleCache.ExpirationDelay = TimeSpan.FromDays(7);
        Assert.Empty(BundleCache.Names);
    }

    /// <summary>
    /// This is the well-known check value of CRC-32 for the digits 1 to 9.
    /// </summary>
    [Fact]
    public void TheChecksumIsTheStandardOne() => Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));

    protected override Host CreateHost() =>
        base.CreateHost() with { Web = new Network(new FolderTransport(Served, new OfflineTransport())) };

    /// <summary>
    /// Completion must come neither within Send nor twice, so the count is 0 right after sending
    /// and exactly 1 two frames later.
    /// </summary>
    private WebRequest Finish(WebRequest request)
    {
        var completions = 0;
        request.Send().Completed += _ => completions++;
        Assert.Equal(0, completions);
        Step(2);
        Assert.Equal(1, completions);
        return request;
    }

    /// <summary>A transport whose network a test takes away and gives back.</summary>
    private sealed class Network(IWebTransport inner) : IWebTransport
    {
        public NetworkReachability Reachability { get; set; } = inner.Reachability;

        public Task<WebReply> SendAsync(WebMessage message, Action<float> progress, CancellationToken cancellation) =>
            inner.SendAsync(message, progress, cancellation);
    }
}
