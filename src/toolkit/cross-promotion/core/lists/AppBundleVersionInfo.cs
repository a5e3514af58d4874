using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>The art of a promoted app, from one version of this app on.</summary>
public sealed class AppBundleVersionInfo
{
    public string? appVersion = "";
    public string? icoBundleCode = "";
    public string? bannerBundleCode = "";
    public VornAppUILang[]? languages;
}
