/*
 * Looks up apps by tag or by id in the inherited state, and tells whether an app or its paid
 * variant is installed. The base class loads and refreshes that state and hands each accepted file
 * to Adopt, which also passes this app's current tag on to the settings. Lookups read whichever
 * file was adopted last, so an answer can change after an update.
 */
using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Extensions.Code;

namespace Quil.ToolKit.AppsIdentifiers;

/// <summary>The catalogue of the maker's apps: which app a tag names, and whether it is installed.</summary>
public sealed class AppsIdentifiersContoller()
    : RemoteCatalogue<AppsIdentifiersContoller, AppsIdentifiersState>("ai", "requesting config at {0}")
{
    public const string PaidAppSuffix = "-paid";

    public static void AddToInitialization() => AppState.AppsIdentifiersContollerInitialization += () => Run();

    /// <summary>
    /// An empty tag counts as paid, so GetTagOfPaidVersionOfTheApp answers "" for it and Find then
    /// gives null, instead of searching for the bare suffix.
    /// </summary>
    public static bool IsPaidVersion(string? appTag) =>
        appTag.IsNullOrEmpty() || appTag.EndsWith(PaidAppSuffix, StringComparison.Ordinal);

    /// <summary>Empty for a tag that already names a paid app.</summary>
    public static string GetTagOfPaidVersionOfTheApp(string? appTag) => IsPaidVersion(appTag) ? "" : appTag + PaidAppSuffix;

    public bool TryGetAppInfoByTag(string? appTag, [NotNullWhen(true)] out AppIdentifierInfo? info) =>
        (info = Find(appTag)) is not null;

    public AppIdentifierInfo? Find(string? appTag) =>
        appTag.IsNullOrEmpty() ? null : state.TagIdentifiers.GetValueOrDefault(appTag);

    public bool HasCurrentPlatformEntry(string? appTag) => Find(appTag) is { HasCurrentPlatformEntry: true };

    /// <summary>The paid variant counts as the app.</summary>
    public bool IsInstalled(string? appTag, bool forceCheck = false) =>
        Find(GetTagOfPaidVersionOfTheApp(appTag))?.IsInstalled(forceCheck) == true
        || Find(appTag)?.IsInstalled(forceCheck) == true;

    public AppIdentifierInfo? GetAppIdentifierInfoById(string? appId) =>
        appId.IsNullOrEmpty() ? null : state.TagIdentifiers.Values.FirstOrDefault(app => app.AppId == appId);

    public IReadOnlyList<AppIdentifierInfo> GetAppIdentifiers() => state.Identifiers;

    protected override void Adopt(AppsIdentifiersState loaded)
    {
        // The base call has to come first: it replaces state, which the lookup by id below reads.
        base.Adopt(loaded);
        var own = AppSettings.instance.appInfo;
        own.UpdateAppTag(GetAppIdentifierInfoById(own.appId)?.CurrentTag);
    }
}
