using Quil.ToolKit.StorageServices.RestClient.Http;

namespace Quil.ToolKit.StorageServices.RestClient.Helpers;

/// <summary>Puts URLs together.</summary>
public static class UrlHelper
{
    /// <summary>Names and values are escaped.</summary>
    public static string BuildQuery(string baseUrl, IReadOnlyDictionary<string, string>? queryParams, params string[] paths) =>
        BuildQuery(baseUrl, queryParams == null ? "" : QueryParams.Format(queryParams), paths);

    /// <summary>A slash follows the base; the segments and the query are appended as they are.</summary>
    public static string BuildQuery(string baseUrl, string queryString, params string[] paths) =>
        $"{baseUrl}{(baseUrl.EndsWith('/') ? "" : "/")}{string.Concat(paths)}{queryString}";
}
