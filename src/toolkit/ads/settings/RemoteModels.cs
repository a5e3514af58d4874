using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.AdvertisementService.Models.Remotes;

/// <summary>Which kinds of advertisement may load.</summary>
public sealed class MainSettings
{
    public bool Interstitial;
    public bool Reward;
    public bool Banner;
}

/// <summary>How requests are tagged.</summary>
public sealed class AdRestrictions
{
    public bool ForChild = true;

    /// <summary>Holds while the child's age is unknown.</summary>
    public string ContentRating = "G";

    public bool ForUnderAge = true;
}

/// <summary>Counts and seconds.</summary>
public sealed class AdOptionalSettings
{
    /// <summary>The launch from which advertisements load.</summary>
    public int CountStart;

    /// <summary>The time that one load may take, and the period of the loading loop.</summary>
    public int AdLoadTimeout = 5;

    public int DelayForRepeatLoad = 30;
    public int DelayAfterSuccessfulLoad = 10;
    public string[] TestIds = [];
}

/// <summary>A network's ad units.</summary>
public class AdIds
{
    public string App = "";
    public AdUnitId[] Interstitial = [];
    public AdUnitId[] Banner = [];
    public AdUnitId[] Reward = [];
}

public sealed class AdUnitId
{
    public string Id = "";

    /// <summary>Units are tried from the lowest rating up.</summary>
    public int Rating;

    public string ChildDirected = "";
}

/// <summary>Names a remote setting of the advertising.</summary>
public sealed class AdvertisementAnalyticsKey(string action) : VrkAnalyticsKey(AnalyticsTopic, action)
{
    public const string AnalyticsTopic = AdKeys.AnalyticsTopic;
}
