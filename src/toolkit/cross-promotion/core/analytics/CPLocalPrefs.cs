/*
 * Wraps the local preferences with typed access and optional logging. Booleans are kept as
 * integers and times as text, so their methods build on GetInt, SetInt, GetString and SetString.
 * Setting or deleting a value does not save by itself: callers finish with TriggerSaveToFile,
 * except after Forget, which calls it.
 */
using System.Globalization;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Preferences.Local;

namespace Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

/// <summary>The stored values of cross-promotion. Each access can be logged.</summary>
public static class CPLocalPrefs
{
    /// <summary>
    /// The other methods use keys as given, so the prefix is there only if the caller made the key
    /// here.
    /// </summary>
    public static string CreateKey(string key) => "vrk.cp." + key;

    public static bool HasKey(string key, bool log = false)
    {
        var exists = LocalPrefs.HasKey(key);
        Log(log, $"CrossPromotion: HasKey (key = '{key}') in local prefs: {exists}");
        return exists;
    }

    public static void DeleteKey(string key, bool log = false)
    {
        LocalPrefs.DeleteKey(key);
        Log(log, $"CrossPromotion: DeleteKey (key = '{key}') in local prefs");
    }

    /// <summary>Deletes the keys and saves.</summary>
    public static void Forget(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            DeleteKey(key);

        TriggerSaveToFile();
    }

    public static void TriggerSaveToFile() => LocalPrefs.Save();

    public static int GetInt(string key, int defaultValue = 0, bool log = false) =>
        Got(key, LocalPrefs.GetInt(key, defaultValue), log);

    public static void SetInt(string key, int value, bool log = false) => LocalPrefs.SetInt(key, Saved(key, value, log));

    /// <summary>
    /// The inner GetInt is called without logging, so a read is logged once, as a Boolean. A stored
    /// number other than 1 reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false, bool log = false) =>
        Got(key, ConvertIntToBool(GetInt(key, ConvertBoolToInt(defaultValue))), log);

    public static void SetBool(string key, bool value, bool log = false) => SetInt(key, ConvertBoolToInt(Saved(key, value, log)));

    /// <summary>
    /// The default replaces only null; a stored empty text comes back empty.
    /// </summary>
    public static string GetString(string key, string defaultValue = "", bool log = false) =>
        Got(key, LocalPrefs.GetBy(key) ?? defaultValue, log);

    public static void SetString(string key, string value, bool log = false) => LocalPrefs.SetBy(key, Saved(key, value, log));

    /// <summary>
    /// The invariant culture keeps the device's language settings out of the stored text.
    /// </summary>
    public static void SetCurrentTimeOffset(string key, bool log = false) =>
        SetString(key, Time.UtcNow.ToString(AppConfig.UtcDateTimeFormat, CultureInfo.InvariantCulture), log);

    /// <summary>A stored text that is no time counts as now.</summary>
    public static DateTimeOffset GetTimeOffset(string key, DateTimeOffset defaultTime, bool log = false) =>
        GetString(key, "", log) is { Length: > 0 } text ? text.ToUtcDateTime() : defaultTime;

    /// <summary>
    /// DateTimeOffset.MinValue stands for a missing or empty entry and leads to the default. A time
    /// stored 90 seconds ago gives 90; one ahead of the clock, as after the clock was set back,
    /// gives a negative number.
    /// </summary>
    public static double SecondsSince(string key, double defaultSeconds)
    {
        var now = new DateTimeOffset(Time.UtcNow.Ticks, TimeSpan.Zero);
        return GetTimeOffset(key, DateTimeOffset.MinValue) is var then && then == DateTimeOffset.MinValue
            ? defaultSeconds
            : (now - then).TotalSeconds;
    }

    public static bool ConvertIntToBool(int value) => value == 1;

    public static int ConvertBoolToInt(bool value) => value ? 1 : 0;

    /// <summary>
    /// Returns the value unchanged, so that a getter can read and log in one expression; Saved does
    /// the same for setters.
    /// </summary>
    private static T Got<T>(string key, T value, bool log)
    {
        Log(log, $"LocalPrefs: Get {typeof(T).Name} key = '{key}', value = '{value}'");
        return value;
    }

    private static T Saved<T>(string key, T value, bool log)
    {
        Log(log, $"LocalPrefs: Save {typeof(T).Name} to key = '{key}', value = '{value}'");
        return value;
    }

    private static void Log(bool log, string message)
    {
        if (log)
            EngineLog.Info(FormattableString.Invariant($"{message} at {Time.RealSinceStart}"));
    }
}
