using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;
using Quil.ToolKit.Serialization;

namespace Quil.ToolKit.StandardMenus.Widgets.Standard;

/// <summary>A link per platform, where a platform without one gets the default link and keeps it.</summary>
public abstract class PlatformUriTable : SerializableDictionaryBase<VornAppPlatform, string>
{
    /// <summary>The table itself, or one that gives both stores the default link when it is missing or empty.</summary>
    public static T Filled<T>(T? table, string defaultUri) where T : PlatformUriTable, new() =>
        table is { Count: > 0 } ? table : new T { [VornAppPlatform.ios] = defaultUri, [VornAppPlatform.android] = defaultUri };

    public string ForRunningPlatform(string defaultUri)
    {
        this.TryAdd(EnumExtensions.Platform, defaultUri);
        return this[EnumExtensions.Platform];
    }
}
