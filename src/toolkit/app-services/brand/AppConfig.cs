/*
 * Serves the brand values of the running game through static properties. Init stores a general and
 * an Apple configuration in the State obtained from GameInstance.Current, and each property looks
 * that state up again and forwards to one of the two. Init therefore has to run before a brand
 * value is read.
 */
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Configurations;

/// <summary>The values of this build's brand, beside the toolkit's constants.</summary>
public abstract class AppConfig : AppCommonConfig
{
    private static State Game => GameInstance.Current.Get<State>();

    public static VornAppBrand CurrentBrand => Brand.Brand;

    public static string PrivacyPolicyUrl => Brand.PrivacyPolicyUrl;

    public static string SupportEmail => Brand.SupportEmail;

    public static string HomeUrl => Brand.HomeUrl;

    public static string DefaultBundleIdPrefix => Brand.DefaultBundleIdPrefix;

    public static string GetCompanyName => Brand.CompanyName;

    public static string OVHStorageAccount => Brand.OvhStorageAccount;

    public static string MarketingCampaignProviderId => BrandIos.MarketingCampaignProviderId;

    public static string TeamId => BrandIos.TeamId;

    /// <summary>
    /// Throws until Init has stored a configuration, so a value read too early fails here and not
    /// later as a null.
    /// </summary>
    private static IAppBrandConfig Brand => Game.BrandConfig ?? throw NoBrand;

    private static IAppBrandConfigIos BrandIos => Game.BrandConfigIos ?? throw NoBrand;

    private static InvalidOperationException NoBrand => new("No brand has been given to AppConfig.Init.");

    public static void Init(VornAppBrand brand) => Init(GetBrandConfig(brand), GetBrandConfigIos(brand));

    /// <summary>
    /// A later call replaces both configurations, and the properties follow at once because they
    /// keep no copies.
    /// </summary>
    public static void Init(IAppBrandConfig config, IAppBrandConfigIos configIos) =>
        (Game.BrandConfig, Game.BrandConfigIos) = (config, configIos);

    private sealed class State
    {
        public IAppBrandConfig? BrandConfig;
        public IAppBrandConfigIos? BrandConfigIos;
    }
}
