using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;

namespace Quil.ToolKit.CrossPromotion.Service;

/// <summary>Says whether an app may be promoted in a country. One without a record may be everywhere.</summary>
public sealed class AppsCountriesController()
    : RemoteCatalogue<AppsCountriesController, AppsCountriesState>("ac", "requesting config: {0}")
{
    public static void AddToInitialization() => AppState.AppsCountriesControllerInitialization += () => Run();

    public bool IsAvailableInCountry(string? appTag, VornAppCountryCode countryCode) =>
        !appTag.IsNullOrEmpty() && (state.apps.GetValueOrDefault(appTag)?.IsAvailableInCountry(countryCode) ?? true);
}
