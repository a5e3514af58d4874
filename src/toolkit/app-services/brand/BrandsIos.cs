/*
 * Each brand has a parameterless record that hands its two constants to ConfigIos, whose
 * positional properties fulfil IAppBrandConfigIos.
 */
namespace Quil.ToolKit.Configurations.BrandsIos;

/// <summary>A brand's row of identifiers on Apple's platforms.</summary>
public abstract record ConfigIos(string MarketingCampaignProviderId, string TeamId) : IAppBrandConfigIos;

public sealed record ConfigIosQuil() : ConfigIos("100002", "EXAMPLE002");

public sealed record ConfigIosQuilDrelm() : ConfigIos("100020", "EXAMPLE020");

public sealed record ConfigIosPlimSapiro() : ConfigIos("100040", "EXAMPLE040");

public sealed record ConfigIosQuilOU() : ConfigIos("100050", "EXAMPLE050");
