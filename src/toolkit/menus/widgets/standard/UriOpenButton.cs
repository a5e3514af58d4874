/*
 * Picks the link for the running platform from a table that falls back to defaultUri; the base
 * class opens it.
 */
using Quil.ToolKit.Serialization;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>Opens a link that may differ by platform.</summary>
public class UriOpenButton : BaseOpenUrlButton
{
    public string defaultUri = "";

    [Serialized]
    private VornAppPlatformAndStringDictionary? _uri;

    public VornAppPlatformAndStringDictionary uri
    {
        // Stored on reading, so a link that ForRunningPlatform adds is kept.
        get => _uri = PlatformUriTable.Filled(_uri, defaultUri);
        set => _uri = value;
    }

    public override string? GetUri() => uri.ForRunningPlatform(defaultUri);

    public sealed class VornAppPlatformAndStringDictionary : PlatformUriTable;
}
