namespace Helpers.RemoteSettingsWrapper;

/// <summary>The remote switches that are mirrored in the preferences, at their built-in values.</summary>
public sealed record RemoteConfigContainer
{
    public int RateThisAppMode { get; init; } = 1;

    /// <summary>Games from one promotion banner to the next.</summary>
    public int ChancesForBanner { get; init; } = 3;

    /// <summary>Two numbers: for the first rating prompt, and for later ones.</summary>
    public string RateAppChances { get; init; } = "1,1";

    /// <summary>For each language, the places of the map's promotion slots.</summary>
    public string CrossPromo { get; init; } =
        "ru_33/3/7/11/16/20/25/30,en_26/3/7/11/16/20/23,de_30/3/7/11/16/20/25,es_27/3/7/11/16/20/23,"
        + "pt_26/3/7/11/16/20/23,fr_26/3/7/11/16/20/23,it_21/3/7/11/16/20,tr_29/3/7/11/16/20/25";

    public bool IsRateAppEnabled { get; init; } = true;

    public bool IsCrossPromoEnabled { get; init; } = true;

    public bool IsChooseModeEnabled { get; init; } = true;

    public bool IsFlagsEnabled { get; init; }

    /// <summary>The start screen is the map, not the carousel.</summary>
    public bool StartScreenModeNew { get; init; } = true;

    /// <summary>1 dresses the game for filming: every letter coloured, and no promotions.</summary>
    public int IsMetaVideoBuild { get; init; }
}
