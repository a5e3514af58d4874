using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Enums;

namespace Quil.ToolKit.Utilities.System;

/// <summary>Asks the device about other apps, its screen, and the language its user prefers.</summary>
public static class SystemUtilitiesProxy
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float DefaultDpi = 160;

    public static long FreeDiskSpace => Device.FreeDiskSpace;

    public static int ApiLevel => Device.ApiLevel;

    public static float Dpi => Display.Dpi < 1 ? DefaultDpi : Display.Dpi;

    /// <summary>The diagonal in inches, as it was when first asked.</summary>
    public static float ScreenSize => Game.ScreenSize ??= float.Hypot(Display.Width, Display.Height) / Dpi;

    public static bool IsTV => Device.IsTelevision;

    private static IDevice Device => Host.Current.Device;

    public static bool AppIsInstalled(string packageId) => Device.IsAppInstalled(packageId);

    /// <summary>Starts another app; a failure is only logged.</summary>
    public static void OpenApp(string packageId, bool openStore = false)
    {
        if (!Device.LaunchApp(packageId))
            EngineLog.Info("SysUtilsProxy: OpenApp: can not open app: ".WithTime() + packageId);
    }

    /// <summary>The supported language that the user likes best, or else the default one.</summary>
    public static VornAppUILang GetPreferredAppLanguage(
        IReadOnlyCollection<VornAppUILang>? supported, VornAppUILang defaultLanguage)
    {
        if (supported is not { Count: > 0 })
            return defaultLanguage;

        string[] tags =
        [
            .. supported.Where(language => language != VornAppUILang.none).Prepend(defaultLanguage).Distinct()
                .Select(language => language.ToBCP47Tag()).OfType<string>(),
        ];
        var preferred = ApplyLanguageFallbackLogic(GetNativePreferredAppLanguage(tags), tags)
            .ConvertBCP47TagToVornAppLanguage(VornAppUILang.none);
        return preferred != VornAppUILang.none && supported.Contains(preferred) ? preferred : defaultLanguage;
    }

    /// <summary>The user's first locale in one of the tags' languages; else the user's very first; else empty.</summary>
    public static string GetNativePreferredAppLanguage(IReadOnlyList<string> tags) =>
        Device.PreferredLocales.FirstOrDefault(locale => tags.Any(tag => BaseOf(tag) == BaseOf(locale)))
        ?? Device.PreferredLocales.FirstOrDefault("");

    /// <summary>The supported tag nearest to the chosen one; the first when none is near.</summary>
    public static string ApplyLanguageFallbackLogic(string? chosen, IReadOnlyList<string> supported) => chosen?.Split('-') switch
    {
        null or [""] => supported[0],
        _ when supported.Contains(chosen) => chosen,
        ["zh", "Hans", _] => "zh-CN",
        ["zh", "Hant", _] => "zh-TW",
        ["zh", ..] => supported[0],
        var parts when supported.Contains(parts[0]) => parts[0],
        var parts => supported.Where(tag => tag.StartsWith(parts[0], StringComparison.OrdinalIgnoreCase))
            .Min(StringComparer.Ordinal) ?? supported[0],
    };

    private static string BaseOf(string tag) => tag.Split('-')[0];

    private sealed class State
    {
        public float? ScreenSize;
    }
}
