/*
 * Holds the app's serialized identity and turns version text into integer codes. Text set on
 * bundleVersion goes through GetAppVersion, which brings it to four parts; assetBundleCode packs
 * major, minor and build into one number, and GetAppBundleCode appends the revision. The string
 * overload of GetAssetBundleCode parses by its own rules, without the floors of GetAppVersion, but
 * both share Carry.
 */
using System.Globalization;
using Quil.ToolKit.Configurations;

namespace Quil.ToolKit.ApplicationSettings.Settings;

/// <summary>The app's identity: its name, version, package id and its tag among the maker's apps.</summary>
public sealed class AppInformation
{
    public const string appConfigFolderPath = "Assets/AppConfig/";

    private const int DefaultAssetBundleCode = 1000;

    public string companyName => AppConfig.GetCompanyName;

    [Serialized]
    public string productName { get => string.IsNullOrEmpty(field) ? AppConfig.DefaultProductName : field; set; } = "";

    /// <summary>Setting stores the four-part form that <see cref="GetAppVersion"/> gives.</summary>
    [Serialized]
    public string bundleVersion
    {
        get => string.IsNullOrEmpty(field) ? "1.0.0.0" : field;
        set => field = GetAppVersion(value).ToString();
    }

    [Serialized]
    public bool prerenderedIcon { get; set; } = true;

    [Serialized]
    public string shortBundleId { get; set; } = "";

    [Serialized]
    public string prefixBundleId { get; set; } = "";

    [Serialized]
    public string appTag { get; set; } = "";

    [Serialized]
    public string googleProjectNumber { get; set; } = "";

    [Serialized]
    public bool splitBinary { get; set; }

    /// <summary>
    /// With no short id the result ends in a wildcard, as in "com.sample.*".
    /// </summary>
    public string bundleIdentifier => $"{prefixBundleId}.{(string.IsNullOrEmpty(shortBundleId) ? "*" : shortBundleId)}";

    public string appId => bundleIdentifier;

    public string appUrlScheme => bundleIdentifier;

    public bool isAndroid => Host.Current.Platform == RuntimePlatform.Android;

    public int assetBundleCode => GetAssetBundleCode(GetAppVersion(bundleVersion));

    /// <summary>
    /// Four parts, each raised to its floor and carried once so that the codes stay unique; 1.0.0.1 for bad text.
    /// </summary>
    public static Version GetAppVersion(string? text)
    {
        var fallback = new Version(1, 0, 0, 1);
        if (string.IsNullOrEmpty(text) || !text.All(character => char.IsDigit(character) || character == '.'))
            return fallback;

        // Text of digits and dots can still fail here: "12" has too few parts and "1..2" has an
        // empty one. These failures are logged, while empty text or other characters have already
        // returned silently.
        if (!Version.TryParse(text, out var version))
        {
            EngineLog.Info("VrnCommonUtils: GetAppVersion: version parsing error!");
            return fallback;
        }

        // Work runs from the lowest part up, since each carry feeds the next: 1.9.100.1000 gets
        // revision 0, build 101 and so 0, minor 10 and so 0, and ends as 2.0.0.0. A missing build
        // or revision is -1 before its floor applies, so 1.2 becomes 1.2.0.1. The sums are long
        // because a part may be int.MaxValue.
        var (revision, toBuild) = Carry(Math.Max(version.Revision, 1), limit: 1000);
        var (build, toMinor) = Carry(Math.Max(version.Build, 0) + (long)toBuild, limit: 100);
        var (minor, toMajor) = Carry(version.Minor + (long)toMinor, limit: 10);
        // The clamp stops one short of int.MaxValue to leave room for the carry.
        return new(Math.Clamp(version.Major, 1, int.MaxValue - 1) + toMajor, minor, build, revision);
    }

    public static int GetAppBundleCode(Version version) => (GetAssetBundleCode(version) * 1000) + version.Revision;

    public static int GetAppBundleCode(string version) => GetAppBundleCode(GetAppVersion(version));

    public static int GetAssetBundleCode(Version version) => (version.Major * 1000) + (version.Minor * 100) + version.Build;

    /// <summary>The code of a text of three or four parts; 1000 for any other text.</summary>
    public static int GetAssetBundleCode(string version)
    {
        var parts = version.Split('.');
        // A fourth part is counted but not parsed, so 1.2.3.x gives 1203. No floor applies to the
        // major part: 0.5.7 gives 507.
        if (parts.Length is not (3 or 4)
            || (Size(parts[0]), Size(parts[1]), Size(parts[2])) is not ({ } major, { } third, { } last))
            return DefaultAssetBundleCode;

        var (build, toMinor) = Carry(last, limit: 100);
        var (minor, toMajor) = Carry(third + toMinor, limit: 10);
        return (int)(((major + toMajor) * 1000) + (minor * 100) + build);
    }

    public Version GetVersion(string? text) => GetAppVersion(text);

    public int GetBundleCode(string version) => GetAppBundleCode(version);

    public string GetLowerInvariantPrefixBundleId() => prefixBundleId.ToLowerInvariant();

    public void UpdateBuildVersion(string newVersion, bool force = false) => bundleVersion = newVersion;

    /// <summary>Stores the tag unless there is one already.</summary>
    public void UpdateAppTag(string? tag)
    {
        if (!string.IsNullOrEmpty(tag) && string.IsNullOrEmpty(appTag))
            appTag = tag;
    }

    /// <summary>
    /// A part at or over its limit becomes 0 and carries exactly 1, whatever the excess: 250 with
    /// limit 100 gives (0, 1).
    /// </summary>
    private static (int Part, int Carried) Carry(long part, int limit) => part >= limit ? (0, 1) : ((int)part, 0);

    /// <summary>
    /// The cast to long comes before Abs because Math.Abs throws on int.MinValue.
    /// </summary>
    private static long? Size(string part) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? Math.Abs((long)number) : null;
}
