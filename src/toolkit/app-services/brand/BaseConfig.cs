using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.Configurations.Brands;

/// <summary>A brand whose links and address lie under its domain, unless remote settings name others.</summary>
public abstract class BaseConfig(VornAppBrand brand, string companyName, string domain) : IAppBrandConfig
{
    /// <summary>The account that the brands of the Quil family have in common.</summary>
    protected const string SharedAccount = "5a1e0c7d93b24f68a0d4c2e7b6f81935";

    private const string BaseAccount = "c40b7e29d1a84356b9f03e6a85d27c1f";

    private static readonly AnalyticsKey SupportEmailKey = KeyOf("supportEmail");
    private static readonly AnalyticsKey HomeUrlKey = KeyOf("homeUrl");
    private static readonly AnalyticsKey PrivacyPolicyUrlKey = KeyOf("PrivacyPolicyUrl");
    private static readonly AnalyticsKey TermsOfUserUrlKey = KeyOf("TermsOfUseUrl");

    public VornAppBrand Brand => brand;

    public string PrivacyPolicyUrl => RemoteOr(PrivacyPolicyUrlKey, $"https://{domain}/privacy");

    public string TermsOfUseUrl => RemoteOr(TermsOfUserUrlKey, $"https://{domain}/terms");

    public string SupportEmail => RemoteOr(SupportEmailKey, $"support@{domain}");

    public string HomeUrl => RemoteOr(HomeUrlKey, $"https://{domain}/");

    /// <summary>The last two labels of the domain, reversed.</summary>
    public string DefaultBundleIdPrefix => string.Join('.', domain.Split('.').TakeLast(2).Reverse());

    public string CompanyName => companyName;

    /// <summary>
    /// Brands that keep their files in the common account override this with SharedAccount.
    /// </summary>
    public virtual string OvhStorageAccount => BaseAccount;

    public static string GetNotEmptyStringValue(string? first, string second) => string.IsNullOrEmpty(first) ? second : first;

    private static VrkAnalyticsKey KeyOf(string action) => new("apc", action, true);

    /// <summary>
    /// The empty default makes an absent setting look like an empty one, and both give the brand's
    /// own value.
    /// </summary>
    private static string RemoteOr(AnalyticsKey key, string own) => GetNotEmptyStringValue(RemoteConfig.GetString(key, ""), own);
}
