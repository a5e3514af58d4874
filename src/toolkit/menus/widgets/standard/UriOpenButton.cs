using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;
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
        get => _uri is { Count: > 0 }
            ? _uri
            : _uri = new() { [VornAppPlatform.ios] = defaultUri, [VornAppPlatform.android] = defaultUri };
        set => _uri = value;
    }

    public override string? GetUri()
    {
        if (!uri.ContainsKey(EnumExtensions.Platform))
            uri.Add(EnumExtensions.Platform, defaultUri);
        return uri[EnumExtensions.Platform];
    }

    public sealed class VornAppPlatformAndStringDictionary : SerializableDictionaryBase<VornAppPlatform, string>;
}
