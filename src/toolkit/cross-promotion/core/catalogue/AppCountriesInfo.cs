/*
 * Decides whether an app is available in a country from its list of country names. The first
 * question parses the list into a set and a mode, and later ones reuse both, so changes to the
 * list after that have no effect.
 */
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>The countries of one app. "UN" among them turns the list into one of exceptions.</summary>
public sealed class AppCountriesInfo
{
    public string? _tag;
    public string?[]? _google;
    public string?[]? _amazon;
    public string?[]? _apple;

    private readonly HashSet<VornAppCountryCode> countries = [];
    private CountryListUsageMode? mode;

    public enum CountryListUsageMode
    {
        None,
        LimitToList,
        ExcludeList,
        All,
    }

    public string tag => _tag ?? "";

    /// <summary>
    /// Asking for UN itself passes in both list modes, as the set never keeps it.
    /// </summary>
    public bool IsAvailableInCountry(VornAppCountryCode countryCode) => (mode ??= Interpret()) switch
    {
        CountryListUsageMode.LimitToList => countryCode == VornAppCountryCode.UN || countries.Contains(countryCode),
        CountryListUsageMode.ExcludeList => !countries.Contains(countryCode),
        var other => other == CountryListUsageMode.All,
    };

    private CountryListUsageMode Interpret()
    {
        if (_google is null or [])
            return CountryListUsageMode.All;

        foreach (var name in _google)
        {
            // Names that do not parse are skipped; if none parses, only UN passes.
            if (CPRemoteSettings.TryParseEnum(name, out VornAppCountryCode country))
                countries.Add(country);
        }

        // Remove tests for the marker and strips it at once. US alone means only there; UN with
        // US, everywhere else; UN alone, nowhere.
        return !countries.Remove(VornAppCountryCode.UN) ? CountryListUsageMode.LimitToList
            : countries.Count > 0 ? CountryListUsageMode.ExcludeList
            : CountryListUsageMode.None;
    }
}
