/*
 * Fixes the module to "app" and leaves the rest to the base class: topic shop and action open
 * write app_all_shop_open.
 */
namespace Quil.ToolKit.AnalyticsKeys;

/// <summary>A key of the game.</summary>
public class AppAnalyticsKey : AnalyticsKey
{
    internal const string ModuleName = "app";

    public AppAnalyticsKey(string? topic, string? action, bool setStore = false) : base(ModuleName, topic, action, setStore)
    {
    }

    public AppAnalyticsKey(string? topic, string? action, string? store) : base(ModuleName, topic, action, store)
    {
    }
}
