/*
 * Runs the storage client over real HTTPS against a loopback server, which replays prepared
 * replies and records the requests it receives. OpenStorage gives the toolkit the server's address
 * and a transport, so the server, the trust flag and the settings fixed at first use must be ready
 * before Start or the first request. Text fetches a file as text, and Download runs a bundle
 * download with retries to its end. Tests then compare the response with what the server saw.
 */
using System.Net;
using Glyphora.Desktop;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.StorageServices.Data;
using Quil.ToolKit.StorageServices.FileStorage;
using Quil.ToolKit.StorageServices.RestClient.Http;
using static Quil.ToolKit.StorageServices.FileStorage.FileLoader;
using Reply = Glyphora.Tests.LoopbackServer.Reply;

namespace Glyphora.Tests.Storage;

public class HttpsStorageTests : StorageTest
{
    /// <summary>
    /// Not readonly, because the certificate test swaps in another server. Dispose closes whichever
    /// one the field then holds.
    /// </summary>
    private LoopbackServer server = new();
    private bool isTrusted = true;

    protected override bool StartsByItself => false;

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [GameFact]
    public void FilesAreFetchedFromTheAccountsFolderWithoutAToken()
    {
        // A token alone is not enough: the setting that turns tokens on is absent, so the request
        // must carry no token header.
        Remote["vrk_ss_ovhToken"] = "switched off";
        server.On("a.json", "Привет");
        Start();

        var found = Text("app-config/release/a.json");
        // Size counts bytes, not characters: six Cyrillic letters take two bytes each in UTF-8,
        // which makes 12.
        Assert.Equal((false, "Привет", 12), (found.IsError, found.Content, found.Size));
        var request = Assert.Single(server.Requests);
        Assert.Equal($"/AUTH_{AppConfig.OVHStorageAccount}/{AppConfig.OVHContainer}app-config/release/a.json", request.Url);
        Assert.False(request.Headers.ContainsKey("X-Auth-Token"));
        Assert.Equal("Response failed with status: NotFound", Text("b.json").ErrorMessage);
    }

    [GameFact]
    public void AccountAndTokenAreFixedAtFirstUseButTheBaseFollowsItsSetting()
    {
        (Remote["vrk_ss_ovhAcc"], Remote["vrk_ss_ovhUseToken"], Remote["vrk_ss_ovhToken"]) = ("mine", "true", "secret");
        server.On("note.txt", new Reply(201));
        Start();
        // This first request fixes the account and token. The account set afterwards is ignored,
        // while the new base address takes effect, so the upload goes to /v2/ under the old
        // account.
        Text("first");
        SetRemote("vrk_ss_ovhAcc", "other");
        SetRemote("vrk_ss_ovhUrl", server.Url + "v2/");

        // The folder part of "x/note.txt" is dropped: the file is stored as up/note.txt.
        Assert.False(
            Await<RestResponse>(done => Client.StorageService.PutTextBlob(done, "hi", "up", "x/note.txt", "text/plain")).IsError);
        var put = server.Requests.Last();
        Assert.Equal(("PUT", $"/v2/AUTH_mine/{AppConfig.OVHContainer}up/note.txt"), (put.Method, put.Url));
        Assert.Equal(("secret", "text/plain"), (put.Headers["X-Auth-Token"], put.Headers["Content-Type"]));
        Assert.Equal("hi"u8.ToArray(), put.Body);
        // Remote values are kept in the preferences, but the token must not be written there. The
        // account shows that the others still are.
        Assert.False(Prefs.HasKey("FirebaseRemoteConfig__vrk_ss_ovhToken"));
        Assert.True(Prefs.HasKey("FirebaseRemoteConfig__vrk_ss_ovhAcc"));
    }

    /// <summary>
    /// The first row has a certificate that the client does not trust, the second a trusted one
    /// issued for another host. Both must be refused.
    /// </summary>
    [GameTheory]
    [InlineData(false, null)]
    [InlineData(true, "elsewhere.example")]
    public void AServerWithAnUntrustedOrForeignCertificateIsToldNothing(bool trusted, string? certifiedHost)
    {
        server.Dispose();
        (server, isTrusted) = (new LoopbackServer(certifiedHost), trusted);
        server.On("a", "text");
        Start();

        var refused = Text("a");
        Assert.Equal((true, 0), (refused.IsError, (int)refused.StatusCode));
        Assert.Equal(
            $"The certificate of {new Uri(server.Url).Authority} is refused: this system does not trust it for that address.",
            refused.ErrorMessage);
        // The refusal comes during the handshake, before a path or header has been sent, so the
        // server has no request on record.
        Assert.Empty(server.Requests);
    }

    [GameFact]
    public void HalfAResponseIsNoResponse()
    {
        // The reply promises 5000 bytes with status 200 but breaks off. The client must drop both
        // the status and the partial body.
        server.On("a", new Reply(200, new byte[5000], IsCut: true));
        Start();

        var cut = Text("a");
        Assert.Equal((true, 0, 0), (cut.IsError, (int)cut.StatusCode, cut.Size));
        Assert.StartsWith("The response ended prematurely", cut.ErrorMessage);
    }

    [GameFact]
    public void ABundleIsRetriedThroughServerErrorsAndCutsAndThenComesFromTheCache()
    {
        Start();
        // The three replies are used in turn: a server error, a truncated bundle and a whole one,
        // so success comes on the third attempt and the truncated body is not accepted.
        server.On("promo", new Reply(500), new Reply(200, BundleOf("hello"), IsCut: true), new Reply(200, BundleOf("hello")));

        var first = Download(attempts: 5);
        Assert.Equal((3, false), (first.AttemptsPast, first.isLoadedFromCache));
        first.result!.Unload(destroyAssets: true);

        var second = Download(attempts: 1);
        // The request count stays at 3, so the second download did not reach the server, although
        // it reports OK.
        Assert.Equal((HttpStatusCode.OK, true, 3), (second.responseCode, second.isLoadedFromCache, server.Requests.Count));
        Assert.Equal("hello", second.result!.Load<TextAsset>("text")!.Text);
    }

    /// <summary>
    /// A server error is retried until the attempts are used up, and -1 still allows one. NotFound
    /// ends the download at once, while a 200 whose body is no bundle is tried again.
    /// </summary>
    [GameTheory]
    [InlineData(500, 3, 3)]
    [InlineData(500, -1, 1)]
    [InlineData(404, 3, 1)]
    [InlineData(200, 2, 2)]
    public void AFailingDownloadEndsWhenAttemptsRunOutOrTheFileIsMissing(int status, int attempts, int requests)
    {
        server.On("promo", new Reply(status, "not a bundle"u8.ToArray()));
        Start();

        var download = Download(attempts);
        Assert.Equal((status, requests, requests), ((int)download.responseCode, download.AttemptsPast, server.Requests.Count));
        Assert.Null(download.result);
    }

    protected override (string Url, IWebTransport Transport) OpenStorage() =>
        (server.Url, isTrusted ? server.TrustingTransport() : new HttpTransport(allowsLoopback: true));

    private RestResponse Text(string path) => Await<RestResponse>(done => GetTextBlob(LoadSet.CROSS_PROMO, done, path));

    private DownloadingProgress Download(int attempts)
    {
        // The fixed hash gives repeated downloads the same version, which is what lets the second
        // one be found in the cache.
        var version = new BundleVersion("promo", null, new Hash128(1, 2, 3, 4).ToString(), 0);
        return Await<DownloadingProgress>(
            done => new DownloadingProgress(Request(), version, Request, attempts).OnComplited += done.Invoke);

        RestRequest Request() => GetAssetBundleRequest(LoadSet.SHELL, "promo", version.GetHash128());
    }
}
