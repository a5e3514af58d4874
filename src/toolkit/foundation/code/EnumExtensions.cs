using Quil.ToolKit.Enums;

namespace Quil.ToolKit.Extensions.Enums;

/// <summary>Enumerations to text and back, and the conversions of platform, store and language.</summary>
public static class EnumExtensions
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The code of the assets that serve every language.</summary>
    public const string LangCodeToUniAssets = "uni";

    public static VornAppPlatform Platform => Game.RuntimePlatform ??= Host.Current.Platform.ToVornAppPlatform();

    /// <summary>The member's name; null when no member has the value.</summary>
    public static string? ConvertToString(this Enum enumValue) => Enum.GetName(enumValue.GetType(), enumValue);

    /// <summary>Reads a name in its exact case, names joined with commas, or a number.</summary>
    public static T ConvertToEnum<T>(this string enumValue) where T : struct, Enum => Enum.Parse<T>(enumValue);

    /// <summary>Gives the default for no text, and also, with a line in the log, for text that cannot be read.</summary>
    public static T ConvertToEnum<T>(this string? enumValue, T defaultValue) where T : struct, Enum
    {
        try
        {
            return string.IsNullOrEmpty(enumValue) ? defaultValue : enumValue.ConvertToEnum<T>();
        }
        catch (Exception failure) when (failure is ArgumentException or OverflowException)
        {
            EngineLog.Info($"Can not convert '{enumValue}' to {typeof(T).FullName} Message:{failure.Message}");
            return defaultValue;
        }
    }

    public static VornAppStore AutoDetect(this VornAppStore self) => self == VornAppStore.std ? VornAppStore.google : self;

    public static VornAppPlatform ToVornAppPlatform(this RuntimePlatform value) => value switch
    {
        RuntimePlatform.IPhone => VornAppPlatform.ios,
        RuntimePlatform.Android => VornAppPlatform.android,
        >= RuntimePlatform.WindowsStoreX86 and <= RuntimePlatform.WindowsStoreArm => VornAppPlatform.wsa,
        RuntimePlatform.TvOS => VornAppPlatform.tvos,
        _ => VornAppPlatform.engineeditor,
    };

    /// <summary>A tag such as "en-GB"; English for no language.</summary>
    public static string? ToBCP47Tag(this VornAppUILang language) => language switch
    {
        VornAppUILang.none => "en",
        VornAppUILang.zh => "zh-CN",
        >= VornAppUILang.enGB => language.ConvertToString()?.Insert(2, "-"),
        _ => language.ConvertToString(),
    };

    public static string? ToXCodeLocalIdentifier(this VornAppUILang language) => language.ToBCP47Tag()?.Replace('-', '_');

    public static VornAppUILang ConvertBCP47TagToVornAppLanguage(this string? value, VornAppUILang defaultLanguage) =>
        value == "zh-CN" ? VornAppUILang.zh : ConvertToEnum(value?.Replace("-", ""), defaultLanguage);

    /// <summary>The code in the names of a language's assets. A regional variant keeps its region: "enGB".</summary>
    public static string? ToISO639_1(this VornAppUILang value) =>
        value == VornAppUILang.none ? LangCodeToUniAssets : value.ConvertToString();

    public static VornAppUILang ToVornAppUILang(this SystemLanguage value) => value switch
    {
        SystemLanguage.Arabic => VornAppUILang.ar,
        SystemLanguage.Belarusian or SystemLanguage.Russian => VornAppUILang.ru,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => VornAppUILang.zh,
        SystemLanguage.ChineseTraditional => VornAppUILang.zhTW,
        SystemLanguage.English => VornAppUILang.en,
        SystemLanguage.French => VornAppUILang.fr,
        SystemLanguage.German => VornAppUILang.de,
        SystemLanguage.Italian => VornAppUILang.it,
        SystemLanguage.Japanese => VornAppUILang.ja,
        SystemLanguage.Korean => VornAppUILang.ko,
        SystemLanguage.Portuguese => VornAppUILang.pt,
        SystemLanguage.Spanish => VornAppUILang.es,
        SystemLanguage.Turkish => VornAppUILang.tr,
        SystemLanguage.Ukrainian => VornAppUILang.uk,
        _ => VornAppUILang.none,
    };

    private sealed class State
    {
        public VornAppPlatform? RuntimePlatform;
    }
}
