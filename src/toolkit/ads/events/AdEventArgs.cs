namespace Quil.ToolKit.AdvertisementService.Events;

/// <summary>What an event says of its ad.</summary>
public class AdEventArgs(string adId, string networkName, string uniqueId, string message) : EventArgs
{
    public AdEventArgs(string message) : this("", "", "", message)
    {
    }

    public string AdId { get; } = adId;

    /// <summary>Empty, or the reason of a failure.</summary>
    public string Message { get; } = message;

    public string UniqueId { get; } = uniqueId;

    public string NetworkName { get; } = networkName;

    /// <summary>The UTC ticks at which the load was requested, or 0.</summary>
    public long TimeFromRequest { get; set; }

    /// <summary>Despite its name, the UTC ticks at which the event happened.</summary>
    public long RealtimeSinceStartup { get; set; } = Time.UtcNow.Ticks;
}

/// <summary>What an ad has earned.</summary>
public sealed class RevenueAdEventArgs(string adId, string networkName, string uniqueId, string message)
    : AdEventArgs(adId, networkName, uniqueId, message)
{
    public RevenueAdEventArgs(string message) : this("", "", "", message)
    {
    }

    public string? CurrencyCode { get; set; }

    /// <summary>In millionths of the currency.</summary>
    public double Revenue { get; set; }

    public string? CountryCode { get; set; }
}
