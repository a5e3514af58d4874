using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;
using Quil.ToolKit.Serialization;

namespace Quil.Legacy.ToolKit;

/// <summary>Holds a label's link for each platform. It opens nothing itself.</summary>
public sealed class UriLabel : Behaviour
{
    public UriLabelSettings uriSettings = new();

    public string GetUri()
    {
        uriSettings.uri.TryAdd(EnumExtensions.Platform, uriSettings.defaultUri);
        return uriSettings.uri[EnumExtensions.Platform];
    }

    /// <summary>The links, and the one for platforms that have none.</summary>
    public sealed class UriLabelSettings
    {
        public string defaultUri = "";

        [Serialized] private VornAppPlatformAndStringDictionary? _uri;

        public VornAppPlatformAndStringDictionary uri
        {
            get
            {
                if (_uri is not { Count: > 0 })
                    _uri = new() { { VornAppPlatform.ios, defaultUri }, { VornAppPlatform.android, defaultUri } };
                return _uri;
            }
            set => _uri = value;
        }

        public sealed class VornAppPlatformAndStringDictionary : SerializableDictionaryBase<VornAppPlatform, string>;
    }
}
