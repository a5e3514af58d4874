namespace Quil.ToolKit.StorageServices.FileStorage.AudioLoader.Data;

/// <summary>
/// The file that says which version of each audio bundle an app version uses. The field names are its JSON keys.
/// </summary>
public sealed class AudioVersions_r1
{
    private static readonly Version FirstRelease = new(1, 0);

    /// <summary>A larger number is a newer file.</summary>
    public int VersionOfFile;

    public AppBundleVersion[]? VersionsInfo;

    public bool isEmpty => VersionsInfo == null;

    /// <summary>For authoring tools: the first thing that is wrong with the file, or an empty text.</summary>
    public string ErrorCheck()
    {
        if (VersionsInfo is null or [])
            return "Empty version info!!!";

        var withoutBundles = VersionsInfo.Where(entry => entry.BundleVersions is null or [])
            .Select(entry => $"Empty bundle version information for version: {entry.AppVersion}");
        return First([CheckAppVersions(), .. withoutBundles, .. VersionsInfo.Select(entry => entry.CheckBundleNames())]);
    }

    public string CheckAppVersions()
    {
        var entries = VersionsInfo ?? [];
        var malformed = entries.Select(entry =>
            string.IsNullOrEmpty(entry.AppVersion) ? "Empty version field!"
            : entry.GetAppVersion() is not { } version || version < FirstRelease ? $"Version '{entry.AppVersion}' is not correct!"
            : "");
        var repeated = entries.Where((entry, index) => hasVersionCopy(entry.GetAppVersion(), index + 1))
            .Select(entry => $"Version '{entry.AppVersion}' has copy!");
        return First(malformed.Concat(repeated));
    }

    public bool hasVersionCopy(Version? version, int startIndex) =>
        VersionsInfo?.Skip(startIndex).Any(entry => entry.GetAppVersion() == version) == true;

    private static string First(IEnumerable<string> errors) => errors.FirstOrDefault(error => error != "", "");

    /// <summary>The bundles of one app version.</summary>
    public struct AppBundleVersion
    {
        /// <summary>Two to four numbers with points. A missing one is lower than any, so 1.2 comes before 1.2.0.</summary>
        public string? AppVersion;

        public BundleVersions[]? BundleVersions;

        /// <summary>Null when the text is not a version.</summary>
        public readonly Version? GetAppVersion() => Version.TryParse(AppVersion, out var version) ? version : null;

        public readonly string CheckBundleNames()
        {
            foreach (var (index, bundle) in (BundleVersions ?? []).Index())
            {
                if (checkChars(bundle.Name) is { Length: > 0 } error)
                    return error;
                if (hasCopy(bundle.Name, index + 1))
                    return $"Bundle with name '{bundle.Name}' has copy!";
            }

            return "";
        }

        public readonly bool hasCopy(string? name, int startIndex) =>
            BundleVersions?.Skip(startIndex).Any(bundle => bundle.Name == name) == true;

        public static string checkChars(string? name) =>
            string.IsNullOrEmpty(name) ? "Empty bundle name!"
            : name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? ""
            : "'str' Name must contain only letters, numbers and '_'";
    }

    /// <summary>A bundle, and the version that is part of its file name.</summary>
    public struct BundleVersions
    {
        public string? Name;
        public int Version;
    }
}
