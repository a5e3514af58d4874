using Quil.ToolKit.Serialization;
using Quil.ToolKit.StandardMenus.Widgets.Standard;

namespace Quil.Legacy.ToolKit;

/// <summary>Holds a label's link for each platform. It opens nothing itself.</summary>
public sealed class UriLabel : Behaviour
{
    public UriLabelSettings uriSettings = new();

    public string GetUri() => uriSettings.uri.ForRunningPlatform(uriSettings.defaultUri);

    /// <summary>The links, and the one for platforms that have none.</summary>
    public sealed class UriLabelSettings
    {
        public string defaultUri = "";

        [Serialized] private VornAppPlatformAndStringDictionary? _uri;

        public VornAppPlatformAndStringDictionary uri
        {
            get => _uri = PlatformUriTable.Filled(_uri, defaultUri);
            set => _uri = value;
        }

        public sealed class VornAppPlatformAndStringDictionary : PlatformUriTable;
    }
}
