/*
 * Chooses the app version and config version whose catalogue is used, from a list kept both
 * remotely and in local preferences. Init replays the saved list, subscribes to remote
 * configuration, then reads the remote value at once. Both sources end in ParseVersions, which
 * stores, saves and announces a choice when it differs from the current one. The result sits in
 * the game's State, where PathUtil reads it to build storage paths.
 */
using System.Globalization;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.Legacy.ToolKit;

/// <summary>Chooses, from a remote list, the app version whose bundle catalogue this build reads.</summary>
public static class RemoteSettingsManager
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string SETTINGS_KEY = "SHELLCONFIG";

    private const string LogPrefix = "Shell: RemoteSettingsManager: ";

    public static ConfigVersion compatibleVersion
    {
        get => Game.compatibleVersion;
        private set => Game.compatibleVersion = value;
    }

    public static Version? GetCompatibleAppVersion => compatibleVersion.appVersion;

    /// <summary>Three fields; null without a compatible version, or with one of only two fields.</summary>
    public static string? GetCompatibleAppVersionString =>
        GetCompatibleAppVersion is { Build: >= 0 } version ? version.ToString(3) : null;

    public static int GetConfigVersion => compatibleVersion.configVersion;

    public static int GetCompatibleConfigVersion => GetConfigVersion;

    public static void Init()
    {
        ReadSavedData();
        // The direct call that follows covers a remote value that was there before this
        // subscription.
        RemoteConfig.Initialized += UpdateInfo;
        UpdateInfo();
    }

    public static void ReadSavedData()
    {
        if (LocalPrefs.GetBy(SETTINGS_KEY) is { } saved)
            ParseVersions(saved);
    }

    public static void UpdateInfo()
    {
        var versions = RemoteConfig.GetString(new LegacyAnalyticsKey(SETTINGS_KEY), "");
        // An empty remote value leaves the present choice standing, and the list that brought
        // about that choice needs no second parse.
        if (string.IsNullOrEmpty(versions) || versions == Game.LaseConfigVersionsString)
            return;

        ParseVersions(versions);
        Debug.Log($"{LogPrefix}Compatible version: {compatibleVersion.ToLogStr()}");
    }

    /// <summary>Takes the last pair, of a list like "1.0.0 3;1.2.0 5", before the first that is newer than this build.</summary>
    public static void ParseVersions(string versions)
    {
        ConfigVersion[] pairs = [.. versions.Split(';').Select(ParsePair).OfType<ConfigVersion>()];
        // A list without one readable pair changes nothing, so the earlier choice and its saved
        // text survive.
        if (pairs.Length == 0)
            return;

        var running = Version.Parse(Application.Version);
        // The order of the list matters: build 1.1.0 takes "1.0.0 3" from "1.0.0 3;1.2.0 5", but
        // nothing from the same pairs reversed. Nothing taken gives the default pair, a null
        // version with 0.
        var chosen = pairs.TakeWhile(pair => pair.appVersion <= running).LastOrDefault();
        // Both fields are compared, so a new config version under the same app version counts as a
        // change.
        if (chosen == compatibleVersion)
            return;

        Debug.Log($"{LogPrefix}Compatible version was changed from {compatibleVersion.ToLogStr()} to {chosen.ToLogStr()}");
        (compatibleVersion, Game.LaseConfigVersionsString) = (chosen, versions);
        LocalPrefs.SetBy(SETTINGS_KEY, versions);
        LocalPrefs.Save();
        // Comes after the new pair is stored, so that paths built from now on use the new version.
        ConfigManager.Update();
    }

    private static ConfigVersion? ParsePair(string entry)
    {
        // Repeated spaces are tolerated, while an entry without exactly two parts, such as the
        // blank after a final semicolon, is dropped without a log line.
        if (entry.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var app, var config])
            return null;

        try
        {
            return new(Version.Parse(app), int.Parse(config, CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or OverflowException)
        {
            Debug.Log($"{LogPrefix}ParseVersions: parsing error:\n{failure.Message}\n{failure.StackTrace}");
            return null;
        }
    }

    /// <summary>An app version, and the version of the catalogue that is expected under it.</summary>
    public readonly record struct ConfigVersion(Version? appVersion, int configVersion)
    {
        public string ToLogStr() => $"{appVersion} {configVersion}";
    }

    private sealed class State
    {
        public ConfigVersion compatibleVersion;
        public string LaseConfigVersionsString = "";
    }
}
