using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations;

/// <summary>What a publisher brand shows to parents, and where it keeps its files.</summary>
public interface IAppBrandConfig
{
    VornAppBrand Brand { get; }

    string PrivacyPolicyUrl { get; }

    string TermsOfUseUrl { get; }

    string SupportEmail { get; }

    string HomeUrl { get; }

    string CompanyName { get; }

    string DefaultBundleIdPrefix { get; }

    string OvhStorageAccount { get; }
}

/// <summary>A brand's identifiers on Apple's platforms.</summary>
public interface IAppBrandConfigIos
{
    string MarketingCampaignProviderId { get; }

    string TeamId { get; }
}

/// <summary>Knows the brand of this build.</summary>
public interface IBrandHolder
{
    VornAppBrand Brand { get; }
}
