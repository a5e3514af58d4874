/*
 * Describes one promoted app and decides whether and with which art it can be shown. ActiveVersion
 * picks one row of versions by comparing it with the running app version, and the bundle codes,
 * languages and bundle names all derive from that row. ItemIsValid checks the result against the
 * app catalogue and remembers the verdict for that catalogue. The parsed app version is shared by
 * all entries through the state of the current GameInstance.
 */
using Quil.ToolKit.Analytics.Common;
using Quil.ToolKit.ApplicationVersionPlugin;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.CrossPromotion.Common;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Logging.Core;

namespace Quil.ToolKit.CrossPromotion.Data;

/// <summary>One app of the bundle table.</summary>
public sealed class AppBundleInfo
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly ILog logger = LogFactory.CreateFor<AppBundleInfo>(LogConstants.CrossPromoStateLog);

    public string? appTag;
    public AppBundleVersionInfo?[]? versions;

    private AppsIdentifiersState? verifiedAgainst;
    private bool isValid;

    public string AppTag => appTag ?? "";

    /// <summary>The newest row that is not above the running version; an empty one when there is none.</summary>
    public AppBundleVersionInfo ActiveVersion => field ??= FindActiveVersion();

    public string IcoBundleCode => ActiveVersion.icoBundleCode ?? "";

    public string BannerBundleCode => ActiveVersion.bannerBundleCode ?? "";

    public VornAppUILang[] Languages => ActiveVersion.languages ?? [];

    /// <summary>Decided once for each catalogue, since a new one may arrive after the table that needs it.</summary>
    public bool ItemIsValid
    {
        get
        {
            // While the catalogue is updating, an app missing from it may still arrive. The answer
            // is then false for now, with no error logged and no verdict stored.
            if (Catalogue.IsUpdating && Catalogue.Find(AppTag) is null)
                return false;
            // A verdict holds as long as the catalogue state is the same, which also keeps
            // VerifyInputData from logging the same error on each read.
            if (verifiedAgainst != Catalogue.state)
                (verifiedAgainst, isValid) = (Catalogue.state, VerifyInputData());

            return isValid;
        }
    }

    public bool IsInstalled => Catalogue.IsInstalled(AppTag, forceCheck: true);

    public bool IsAvailableInCurrentCountry =>
        AppsCountriesController.instance.IsAvailableInCountry(AppTag, VrkSomeAnalytics.instance.CountryCode);

    /// <summary>The user could get this app and does not have it yet.</summary>
    public bool IsPromotable => !IsInstalled && IsAvailableInCurrentCountry;

    private static AppsIdentifiersContoller Catalogue => AppsIdentifiersContoller.instance;

    public bool IsLanguageAvailable(VornAppUILang lang) => Languages.Contains(lang);

    /// <summary>
    /// Builds a name for whichever language is passed, without asking IsLanguageAvailable.
    /// </summary>
    public string GetIconAssetBundleName(VornAppUILang lang) =>
        StringUtils.GetAssetBundleName(AppTag, CrossConstants.DefaultIcoBundleName, IcoBundleCode, lang);

    public string GetBannerAssetBundleName(VornAppUILang lang) =>
        StringUtils.GetAssetBundleName(AppTag, CrossConstants.DefaultBannerBundleName, BannerBundleCode, lang);

    private static Version GetAppVersion()
    {
        var text = AppVersionPlugin.GetAppVersion();
        if (text.All(each => each == '.' || char.IsAsciiDigit(each))
            && Version.TryParse(string.Join('.', text.Split('.').Take(3)), out var version))
            return version;

        logger.Error("AppVersionPlugin.GetAppVersion() ({0}) cannot be parsed", text);
        return new(0, 0, 0);
    }

    private AppBundleVersionInfo FindActiveVersion()
    {
        Game.CurrentAppVersion ??= GetAppVersion();
        // With the app at 5.2.0 and rows from 4.0.0, 5.1.0 and 6.0.0, the row from 5.1.0 wins.
        // Versions compare by number, so 5.10.0 is above 5.9.0. Null rows and unreadable versions
        // drop out, and of two equal versions the one listed first is taken.
        return (versions ?? []).OfType<AppBundleVersionInfo>()
            .Select(row => (Row: row, Since: ParseVersion(row.appVersion)))
            .Where(each => each.Since is not null && each.Since <= Game.CurrentAppVersion)
            .OrderByDescending(each => each.Since)
            .FirstOrDefault().Row ?? new();
    }

    private Version? ParseVersion(string? text)
    {
        if (!Version.TryParse(text, out var version))
            logger.Error("crosspromobundles: appVersion {0} for {1} could not be parsed", text, AppTag);
        else if (version.Build >= 0)
            return version;
        else if (Application.IsDevelopmentBuild)
            logger.Error("crosspromobundles: appVersion {0}  for {1} contains less than 3 numbers. Must be: Major.Minor.Patch",
                text, AppTag);

        return null;
    }

    private bool VerifyInputData()
    {
        // The order matters: the empty entries are sorted out first, so the catalogue is asked for
        // a real tag and the revision is read from a code that is not empty. Only the first
        // problem found is logged.
        var problem = AppTag.Length == 0 || Languages.Length == 0 || IcoBundleCode.Length == 0 || BannerBundleCode.Length == 0
            ? "Check '_bundles' list in config file - this entry is unusable"
            : Catalogue.Find(AppTag) switch
            {
                null => "appsidentifiersstate config does not contain this entry",
                { HasCurrentPlatformEntry: false } =>
                    "Remove this app's entry from '_bundles' list in config file - it does not support current platform",
                _ when !PromoBundleRevisions.IsRevisionSupported(StringUtils.GetBundleRevisionFromBundleCode(IcoBundleCode)) =>
                    "Icon bundle revision is not supported by this version of app",
                _ => null,
            };
        if (problem is not null)
            logger.Error("{0}: _appTag = {1}", problem, AppTag);

        return problem is null;
    }

    private sealed class State
    {
        public Version? CurrentAppVersion;
    }
}
