/*
 * Decides the puzzle, design, screen mode, number of attempts and sum limit of a gate. Each getter
 * checks its own remote value and falls back alone, so one unusable entry does not discard the
 * rest. ReadRemote runs on every remote update and may replace RemoteValue, so results can change
 * between calls.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.Parental.Gate.Interfaces;
using Quil.ToolKit.StandardMenus.ParentalGate.Logging;
using Quil.ToolKit.StandardMenus.ParentalGate.Remotes;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Settings;

/// <summary>The gate's settings: the remote ones where they are given and sensible, else the built-in ones.</summary>
public sealed class ParentalGateSettings : IParentalGateSettings, IParentalGateDebugSettings
{
    public const ParentalGateLogic FallbackLogic = ParentalGateLogic.Sum;
    public const string FallbackDesign = "";

    private readonly ILog log = LogFactory.CreateFor<ParentalGateSettings>(LogConstants.MainLog);

    public ParentalGateSettings()
    {
        var remotes = new RemotesServices();
        // Subscribed before RunUpdates, which raises the event at once if remote settings are
        // already there.
        remotes.Updated += ReadRemote;
        remotes.RunUpdates();
    }

    /// <summary>
    /// Keep the Default source and both numbers filled in, because the getters fall back to them
    /// and read the numbers without a null check.
    /// </summary>
    public ParentalGateRemoteSettingsModel DefaultValue { get; } =
        new(new() { [nameof(ParentalGateSource.Default)] = new(ParentalGateLogic.Sum) }, [], maxCount: 2, sumMaxValue: 10);

    public IParentalGateRemoteKey<string> RemoteKey { get; } = new ParentalGateRemoteKey();

    public ParentalGateRemoteSettingsModel? RemoteValue { get; private set; }

    /// <summary>
    /// Built once and reused, since the serializer caches its type information in the options. It
    /// accepts numbers in quotes and enum names such as "Sum".
    /// </summary>
    private static JsonSerializerOptions Lenient => field ??= new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// A source without a remote entry uses the remote Default. An entry set to None skips that one
    /// and goes to the built-in table.
    /// </summary>
    public ParentalGateLogic GetLogic(string source) =>
        RemoteValue?.GetLogicWithFallback(source) is { } logic and not ParentalGateLogic.None
            ? logic
            : DefaultValue.GetLogicWithFallback(source);

    public ParentalGateLogic GetLogic(ParentalGateSource source) => GetLogic(source.ToString());

    public string GetDesign(ParentalGateLogic logic) => RemoteValue?.MenuType?.GetValueOrDefault(logic) is { Length: > 0 } design
        ? design
        : DefaultValue.MenuType?.GetValueOrDefault(logic) ?? FallbackDesign;

    public bool GetFullscreen(string source) => RemoteValue?.GetFullscreenWithFallback(source) ?? false;

    public bool GetFullscreen(ParentalGateSource source) => GetFullscreen(source.ToString());

    /// <summary>
    /// Comparing null gives false, so a missing model, a missing count and a count below 1 all lead
    /// to the built-in 2.
    /// </summary>
    public int GetMaxCount() => (RemoteValue?.MaxCount >= 1 ? RemoteValue : DefaultValue).MaxCount!.Value;

    public int GetSumMaxValue() => (RemoteValue?.SumMaxValue >= 3 ? RemoteValue : DefaultValue).SumMaxValue!.Value;

    public ParentalGateLogic GetFallbackLogic() => FallbackLogic;

    public string GetFallbackDesign() => FallbackDesign;

    /// <summary>
    /// Changes only the puzzle and keeps Fullscreen; a usable remote value still takes precedence.
    /// </summary>
    public void SetDefaultLogic(ParentalGateSource source, ParentalGateLogic logic) =>
        DefaultValue.SourceType![source.ToString()] = DefaultValue.SourceType[source.ToString()]! with { Type = logic };

    internal void ReadRemote()
    {
        RemoteKey.Refresh();
        if (string.IsNullOrWhiteSpace(RemoteKey.RemoteValue))
            return;

        // Unreadable text leaves the last good model in place, as do blank text and a JSON null.
        // ArgumentException covers source names that differ only in case, such as "Shop" and
        // "shop", which collide when the model copies its table.
        try
        {
            RemoteValue =
                JsonSerializer.Deserialize<ParentalGateRemoteSettingsModel>(RemoteKey.RemoteValue, Lenient) ?? RemoteValue;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            log.Error(error);
        }
    }
}
