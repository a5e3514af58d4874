/*
 * Checks the storage client's helpers through exact results: query and URL building, JSON bodies,
 * HMAC signing and the equality of bundle records. Each test builds its own objects and compares
 * whole strings, bytes or records, so a change in escaping, member order or hashing shows up here
 * at once.
 */
using Quil.ToolKit.StorageServices.Data;
using Quil.ToolKit.StorageServices.RestClient;
using Quil.ToolKit.StorageServices.RestClient.Helpers;
using Quil.ToolKit.StorageServices.RestClient.Http;

namespace Glyphora.Tests.Storage;

public class RestHelperTests
{
    [Theory]
    [InlineData("https://a.example/f", "https://a.example/f?a=1&b=x%26y")]
    [InlineData("https://a.example/f?own=0", "https://a.example/f?own=0&a=1&b=x%26y")]
    public void ALaterUpdateReplacesTheQueryOfAnEarlierOne(string url, string expected)
    {
        using var request = new RestRequest(url, Method.GET);
        request.AddQueryParam("a", "1", true);
        // The second call must leave a=1 in the URL just once and keep the caller's own=0 in
        // front. The & inside the value becomes %26, or it would start a new parameter.
        request.AddQueryParam("b", "x&y", true);
        Assert.Equal(expected, request.Request.Url);
    }

    [Fact]
    public void UrlsAreBuiltEscapedAndWithSingleSlashes()
    {
        var query = new Dictionary<string, string> { ["a"] = "1", ["b c"] = "#&" };

        Assert.Equal("https://a.example/x/y?a=1&b%20c=%23%26", UrlHelper.BuildQuery("https://a.example", query, "x/", "y"));
        // The scheme is matched whatever its case, and both trailing slashes go.
        Assert.Equal("https://a.example", new RestClient("HTTP://a.example//", forceHttps: true).Url);
        Assert.Equal(
            ["a.example", "ftp://a.example"],
            new[] { "https://www.a.example/x", "ftp://a.example" }.Select(RestClient.DomainName));
    }

    [Fact]
    public void TheFirstBodyStaysAndServerMembersCanBeLeftOut()
    {
        using var request = new RestRequest("https://a.example", Method.POST);
        request.AddBody(new Vector2Int(1, 2));
        // The body is already set, so this call must change nothing.
        request.AddBody("later");

        Assert.Equal("""{"X":1,"Y":2}"""u8.ToArray(), request.Request.Body);
        Assert.Equal("""{"name":"n"}""", JsonHelper.ToJsonExcludingSystemProperties(new Row()));
    }

    [Fact]
    public void SignsWithHmacSha256() => Assert.Equal(
        "5BDCC146BF60754E6A042426089575C75A003F089D2739839DEC58B964EC3843",
        Convert.ToHexString(Convert.FromBase64String(SignatureHelper.Sign("Jefe"u8.ToArray(), "what do ya want for nothing?"))));

    [Fact]
    public void BundlesAreToldApartByTheirTextsNotTheirHashes()
    {
        var read = Json.Read<BundleVersion>("""{"name": "a", "crc": 7}""");

        // A hash set finds the record only if its hash code agrees as well as Equals.
        Assert.Contains(read, new HashSet<BundleInfo?> { new BundleVersion("a", null, "", 7) });
        Assert.NotEqual(new BundleVersion("a", null, "", 8), read);
        // Swapped texts, and pairs of one text, are where a simple combination of hashes such as
        // XOR collides, so equality has to compare the texts themselves.
        Assert.NotEqual(new BundleInfo("a", "b"), new BundleInfo("b", "a"));
        Assert.NotEqual(new BundleInfo("a", "a"), new BundleInfo("b", "b"));
        // A plain record and a versioned one are unequal whichever side is asked.
        Assert.False(new BundleInfo("a", "").Equals(read) || read!.Equals(new BundleInfo("a", "")));
    }

    private sealed class Row
    {
        public string id = "";
        public string createdAt = "2020-01-02T03:04:05.6Z";
        public bool deleted = true;
        public string name = "n";
    }
}
