namespace Modules.ToolKit.AdvertisementService.Models;

/// <summary>Content ratings, each valued by the lowest age that it is chosen for.</summary>
public enum DigitalContentLabel
{
    G = 3,
    PG = 7,
    T = 12,
}
