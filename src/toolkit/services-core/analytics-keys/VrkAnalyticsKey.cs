/*
 * Fixes the module to "vrk", by which AnalyticsKey.Create picks this class; with setStore the
 * store part is "goo", otherwise "all".
 */
namespace Quil.ToolKit.AnalyticsKeys;

/// <summary>A key of the toolkit.</summary>
public class VrkAnalyticsKey : AnalyticsKey
{
    internal const string ModuleName = "vrk";

    public VrkAnalyticsKey(string? topic, string? action, bool setStore = false) : base(ModuleName, topic, action, setStore)
    {
    }

    public VrkAnalyticsKey(string? topic, string? action, string? store) : base(ModuleName, topic, action, store)
    {
    }
}
