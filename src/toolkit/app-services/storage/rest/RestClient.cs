using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;

namespace Quil.ToolKit.StorageServices.RestClient;

/// <summary>A client of one base URL.</summary>
public partial class RestClient(string url, bool forceHttps = false)
{
    private const string Http = "http://";

    public string Url { get; set; } = forceHttps ? HttpsUri(url) : url;

    [GeneratedRegex(
        @"^(https://|http://)(www\.)?([a-z0-9\-_]+\.[a-z]+)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DomainPattern { get; }

    /// <summary>The URL with the secure scheme and without trailing slashes.</summary>
    public static string HttpsUri(string url) =>
        (url.StartsWith(Http, StringComparison.OrdinalIgnoreCase) ? "https://" + url[Http.Length..] : url).TrimEnd('/');

    /// <summary>The first two labels of the host, past any "www."; the URL itself when it is not a web address.</summary>
    public static string DomainName(string url) =>
        DomainPattern.Match(url) is { Success: true } match ? match.Groups[3].Value : url;

    /// <summary>Accepts a server only when chain, validity and host name are all in order.</summary>
    public static bool RemoteCertificateValidationCallback(
        object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors policyErrors) =>
        policyErrors == SslPolicyErrors.None;

    public override string ToString() => Url;
}
