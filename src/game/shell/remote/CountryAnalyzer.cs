using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Remote;

namespace Packages.Glyphora.Scripts.Services.CountryAnalyzer;

/// <summary>Knows where the user is.</summary>
public interface ICountryAnalyzer
{
    /// <summary>The country's code; "UN" while it is unknown.</summary>
    string UserCountry { get; }
}

/// <summary>Asks the remote settings for the country until they name one, and keeps that for the run.</summary>
public sealed class CountryAnalyzer : ICountryAnalyzer
{
    private static State Game => GameInstance.Current.Get<State>();

    private const string Unknown = "UN";

    private string userCountry = Unknown;

    public string UserCountry => userCountry == Unknown ? userCountry = RemoteConfig.GetString(Game.Key, Unknown) : userCountry;

    private sealed class State
    {
        public readonly VrkAnalyticsKey Key = new("all_ad", "userCountry");
    }
}
