using System.Text;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Remotes;

/// <summary>The puzzle of one request source, where <c>None</c> sets none, and whether it fills the screen.</summary>
public sealed record ParentalGateSourceTypeModel(ParentalGateLogic Type = ParentalGateLogic.None, bool Fullscreen = false)
{
    public override string ToString() => $"\"Type\"=\"{Type}\", \"Fullscreen\"=\"{Fullscreen}\"";
}

/// <summary>The whole configuration of the gate, in the shape of its remote setting. Any part may be missing.</summary>
public sealed class ParentalGateRemoteSettingsModel()
{
    public ParentalGateRemoteSettingsModel(
        Dictionary<string, ParentalGateSourceTypeModel?>? sourceType,
        Dictionary<ParentalGateLogic, string?>? menuType,
        int? maxCount,
        int? sumMaxValue)
        : this() => (SourceType, MenuType, MaxCount, SumMaxValue) = (sourceType, menuType, maxCount, sumMaxValue);

    /// <summary>By source name, in any letter case; "Default" serves the sources without an entry.</summary>
    public Dictionary<string, ParentalGateSourceTypeModel?>? SourceType
    {
        get;
        init => field = value is null ? null : new(value, StringComparer.InvariantCultureIgnoreCase);
    }

    /// <summary>The design of each puzzle's dialog.</summary>
    public Dictionary<ParentalGateLogic, string?>? MenuType { get; init; }

    /// <summary>How many answers a parent may try.</summary>
    public int? MaxCount { get; init; }

    /// <summary>The largest number in the sum puzzle.</summary>
    public int? SumMaxValue { get; init; }

    public ParentalGateLogic GetLogicWithFallback(string source) => EntryOf(source)?.Type ?? ParentalGateLogic.None;

    public bool GetFullscreenWithFallback(string source) => EntryOf(source)?.Fullscreen ?? false;

    public override string ToString() => new StringBuilder()
        .AddHeading(nameof(SourceType)).Append(Lines(SourceType))
        .AddHeading(nameof(MenuType), true).Append(Lines(MenuType))
        .AddHeading(nameof(MaxCount), true).Append($"{MaxCount?.ToString() ?? "null"}\n")
        .AddHeading(nameof(SumMaxValue), true).Append($"{SumMaxValue?.ToString() ?? "null"}\n")
        .ToString();

    private static string Lines<TKey, TValue>(Dictionary<TKey, TValue>? table) where TKey : notnull =>
        table is null ? "null\n" : string.Concat(table.Select(entry => $"\"{entry.Key}\": \"{entry.Value}\"\n"));

    private ParentalGateSourceTypeModel? EntryOf(string source) =>
        SourceType?.GetValueOrDefault(source) ?? SourceType?.GetValueOrDefault(nameof(ParentalGateSource.Default));
}
