using Quil.ToolKit.StandardMenus.ShareMenu;

namespace Glyphora.Desktop;

/// <summary>A desktop has no store app, so the store's links lead to its web pages.</summary>
public static class StorePage
{
    private const string Scheme = "market://";

    /// <summary>Any other link stays as it is.</summary>
    public static string ToWebLink(string link) => link.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
        ? $"https://{ShareEngine.StoreHost}/store/apps/{link[Scheme.Length..]}"
        : link;
}
