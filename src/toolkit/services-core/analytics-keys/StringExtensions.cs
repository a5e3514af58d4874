namespace Quil.ToolKit.AnalyticsKeys.Extensions;

/// <summary>Reads a key back from its text.</summary>
public static class StringExtensions
{
    public static AnalyticsKey AsAnalyticsKey(this string text)
    {
        var (module, topic, action, store) = text.AnalyticsKeyParts();
        return AnalyticsKey.Create(module, topic, action, store);
    }

    /// <summary>A text that is not a toolkit or game key of three or four parts comes back whole, as a legacy topic.</summary>
    public static (string Module, string Topic, string Action, string Store) AnalyticsKeyParts(this string text) =>
        text.Split('_', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var module, var store, var topic, var action] when IsModule(module) => (module, topic, action, store),
            [var module, var topic, var action] when IsModule(module) => (module, topic, action, ""),
            _ => (LegacyAnalyticsKey.ModuleName, text, "", ""),
        };

    private static bool IsModule(string piece) => piece is VrkAnalyticsKey.ModuleName or AppAnalyticsKey.ModuleName;
}
