/*
 * Turns a storage endpoint and account into a short label, and a failed response into a status
 * code with a reason. The label needs both a region and an account: the parsers return an empty
 * string for what they cannot read, and BuildOvhString then answers UnknownStorage.
 */
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.StorageServices.FileStorage;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Quil.ToolKit.CrossPromotion.Utils;

/// <summary>Names a storage and a failed download for analytics, without giving a whole account away.</summary>
public static class CrossStorageUtils
{
    public const string UnknownStorage = "Unknown";
    public const int MinAccountLength = 5;

    private const string AccountPrefix = "AUTH_";
    private const int RegionLength = 5;

    public static string GetCurrentStorageType() =>
        BuildOvhString(ParseOvhStorage(Client.ovhClient.PrimaryEndpoint()), ParseOvhAccount(Client.ovhClient.Account));

    /// <summary>
    /// Takes the account from between the prefix and the next slash; without that slash the result
    /// is UnknownStorage. Region gra and a foreign account abcdefgh give OVH_gra_abcde.
    /// </summary>
    public static string GetStorageTypeFromUrl(string? url) =>
        url?.Split(AccountPrefix, 2) is [_, var rest] && rest.Split('/') is [var account, _, ..]
            ? BuildOvhString(ParseOvhStorage(url), ParseOvhAccount(account))
            : UnknownStorage;

    /// <summary>
    /// The length test comes first, so the slice at the end cannot run past a short account. The
    /// configured account is replaced by a brand label instead of being cut.
    /// </summary>
    public static string ParseOvhAccount(string? inputString) =>
        inputString is null || inputString.Any(char.IsWhiteSpace) ? ""
        : inputString.Length <= MinAccountLength ? inputString
        : inputString == AppConfig.OVHStorageAccount ? GetStorageAccount()
        : inputString[..MinAccountLength];

    public static string ParseOvhStorage(string? inputString) =>
        inputString is null || inputString.Any(char.IsWhiteSpace) ? "" : GetOvhStorage(inputString);

    /// <summary>The region of an endpoint such as https://storage.gra.cloud.example/v1/AUTH_x.</summary>
    public static string GetOvhStorage(string input)
    {
        if (input.Split(AccountPrefix, 2) is not [var address, _] || address.Split("//", 2) is not [_, var host])
            return "";

        // Without "storage." the whole host is used, and without ".cloud." nothing is cut off
        // behind. The length limit then applies, so a region west-2a becomes west-.
        var rest = address.Split("storage.", 2) is [_, var afterService] ? afterService : host;
        var region = rest.Split(".cloud.", 2) is [{ Length: > 0 } named, _] ? named : rest;
        return region[..Math.Min(region.Length, RegionLength)];
    }

    public static string GetStorageAccount() =>
        PrjSettings.instance.Brand is VornAppBrand.QUIL or VornAppBrand.QUILDRELM or VornAppBrand.QUILOU ? "Quil" : "Sapiro";

    public static string BuildOvhString(string storage, string account) =>
        storage.Length > 0 && account.Length > 0 ? $"OVH_{storage}_{account}" : UnknownStorage;

    /// <summary>
    /// Number and reason are joined without a separator, as in 404NotFound. Without a network the
    /// reason is NoInternet, whatever the code.
    /// </summary>
    public static string ParseErrorFromServerResponse(HttpStatusCode statusCode, string? errorMessage) =>
        $"{(int)statusCode}{GetFailureReason(statusCode, errorMessage)}";

    public static string GetFailureReason(HttpStatusCode statusCode, string? errorMessage) =>
        WebRequest.Reachability == NetworkReachability.NotReachable
            ? "NoInternet"
            : GetFailureByStatusCode(statusCode, errorMessage);

    /// <summary>
    /// The message counts only for codes outside the listed ranges: 503 gives ServiceUnavailable,
    /// while 429 without a message gives Unknown. The empty test must precede Contains, which needs
    /// a message.
    /// </summary>
    public static string GetFailureByStatusCode(HttpStatusCode statusCode, string? errorMessage) => (int)statusCode switch
    {
        200 => "Ok",
        100 or 101 or (> 200 and <= 206) or (>= 300 and <= 307) or (>= 400 and <= 417) or 426 or (>= 500 and <= 505) =>
            statusCode.ToString(),
        _ when errorMessage.IsNullOrEmpty() => "Unknown",
        _ when errorMessage.Contains("Exception message: ") => "Exception",
        _ => errorMessage == "Response has empty body" ? "EmptyResponceBody" : "UnidentifiedError",
    };
}
