namespace Quil.ToolKit.AnalyticsKeys;

/// <summary>A key that is one literal text. It has no parts, so its setters throw.</summary>
public class LegacyAnalyticsKey(string key) : AnalyticsKey
{
    internal const string ModuleName = "legacy";

    public override string ToString() => key;
    public override string ToStringWithoutStore() => key;

    private protected override AnalyticsKey Set(KeyParameters part, string? value) =>
        throw new NotSupportedException($"The literal key '{key}' has no {part} part.");
}
