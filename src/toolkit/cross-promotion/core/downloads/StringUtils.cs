/*
 * Composes bundle names from store, prefix, app tag, type, code and language, and takes them apart
 * again. Most readers go through Split, which drops all up to the prefix and cuts the rest at the
 * type's word; the language is read from the last field instead. A name that does not fit gives
 * empty strings, -1 or a default language rather than an exception, so callers have to expect
 * those.
 */
using System.Globalization;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Extensions.Enums;
using static Quil.ToolKit.CrossPromotion.Utils.CrossConstants;

namespace Quil.ToolKit.CrossPromotion.Utils;

/// <summary>Builds and reads the names of promo bundles, such as google-template-someapp-ico-5-2-en.</summary>
public static class StringUtils
{
    /// <summary>
    /// The closing hyphen belongs to the prefix, so that what follows it starts with the app tag.
    /// </summary>
    public const string TemplateBundlePrefix = DefaultTemplateBundleName + "-";

    public static string StoreName => VornAppStore.std.AutoDetect().ToString();

    /// <summary>
    /// The whole name is lowered, while the readers compare case exactly. The constants for the
    /// prefix and the types must therefore be lower case to be found again.
    /// </summary>
    public static string GetAssetBundleName(string appTag, string bundleType, string bundleCode, VornAppUILang lang) =>
        $"{StoreName}-{TemplateBundlePrefix}{appTag}-{bundleType}-{bundleCode}-{lang}".ToLowerInvariant();

    /// <summary>Where a bundle's file lies on the storage.</summary>
    public static string GetStoragePath(string appTag, string fileName) =>
        $"{AppConfig.AppCommunicationContainer}/{AppConfig.BuildModeContainer}/{appTag}/{fileName}";

    /// <summary>False for a name that could change which path or address it is put into.</summary>
    public static bool IsSafeName(string? name) =>
        !name.IsNullOrEmpty() && !name.Contains("..")
            && !name.Any(each => each is '/' or '\\' or '?' or '#' or '%' || char.IsControl(each));

    /// <summary>The index just past the word's first occurrence; -1 when there is none.</summary>
    public static int LastLetterInWordIndex(string? sentence, string? word) =>
        !sentence.IsNullOrEmpty() && !word.IsNullOrEmpty() && sentence.IndexOf(word, StringComparison.Ordinal) is >= 0 and var at
            ? at + word.Length
            : -1;

    /// <summary>
    /// Drops the hyphen that Split leaves at the end of the head: "someapp-" becomes "someapp".
    /// Without a type word there is no such hyphen, and the head is returned whole.
    /// </summary>
    public static string GetAppTag(string? fullBundleName) =>
        Split(fullBundleName) is var (head, type, _) && type.Length > 0 && head.Length > 0 ? head[..^1] : head;

    public static string GetAppTagAndBundleType(string? fullBundleName)
    {
        var (head, type, _) = Split(fullBundleName);
        return head + type;
    }

    /// <summary>
    /// Needs at least two fields, and strips the file suffix from the last. TryParse also accepts
    /// numbers, so IsDefined is there to reject one that stands for no language.
    /// </summary>
    public static VornAppUILang GetLangFromBundleName(string? bundleName) =>
        (bundleName ?? "").Split('-') is [_, .., var last]
        && Enum.TryParse(WithoutSuffix(last), ignoreCase: true, out VornAppUILang language) && Enum.IsDefined(language)
            ? language
            : default;

    public static string WithoutSuffix(string fileName) =>
        fileName.EndsWith(AssetBundleSuffix, StringComparison.Ordinal) ? fileName[..^AssetBundleSuffix.Length] : fileName;

    public static string GetBundleLoaderSceneObjectName(string? fullBundleName) =>
        GetBundleLoaderSceneObjectName(GetAppTagAndBundleType(fullBundleName), GetLangFromBundleName(fullBundleName));

    public static string GetBundleLoaderSceneObjectName(string bundleAppAndType, VornAppUILang lang) =>
        $"{BundleLoaderSceneObjectName}_{bundleAppAndType}-{LowerName(lang)}";

    public static string GetTemplateObjName(string appTag, VornAppUILang lang, string bundleType) =>
        $"{appTag}-{bundleType}-{LowerName(lang)}";

    public static string GetIconObjName(string appTag, VornAppUILang lang) =>
        GetTemplateObjName(appTag, lang, DefaultIcoBundleName);

    public static string GetBannerObjName(string appTag, VornAppUILang lang) =>
        GetTemplateObjName(appTag, lang, DefaultBannerBundleName);

    /// <summary>
    /// When the prefix is missing the index is -1, which Max turns into 0, so the name is returned
    /// uncut.
    /// </summary>
    public static string GetAnalyticsBundleName(string? fullBundleName) =>
        fullBundleName?[Math.Max(LastLetterInWordIndex(fullBundleName, TemplateBundlePrefix), 0)..] ?? "";

    /// <summary>
    /// Replaces the tag wherever it occurs, giving google-template-#-ico-5-2-en for someapp. A null
    /// name has an empty tag, so Replace is never reached with it.
    /// </summary>
    public static string GetBundleNameWithoutAppTag(string? fullBundleName) =>
        GetAppTag(fullBundleName) is { Length: > 0 } tag ? fullBundleName!.Replace(tag, "#") : fullBundleName ?? "";

    /// <summary>The bundle code, such as 5-2.</summary>
    public static string GetBundleVersion(string? fullBundleName) =>
        Split(fullBundleName).Tail is var tail && tail.LastIndexOf('-') is > 0 and var end ? tail[1..end] : "";

    /// <summary>The code's second field: -1 when it has none, 0 when that is no number.</summary>
    public static int GetBundleRevisionFromBundleCode(string? bundleCode) =>
        bundleCode?.Split('-', StringSplitOptions.RemoveEmptyEntries) is not [_, var second, ..] ? -1
        : int.TryParse(second, CultureInfo.InvariantCulture, out var revision) ? revision
        : 0;

    /// <summary>
    /// For a name ending in -5-2-en the code is 5-2 and the revision 2. A name ending in -5-en
    /// gives -1, as does one without a type word.
    /// </summary>
    public static int GetBundleRevisionFromBundleName(string? fullBundleName) =>
        GetBundleRevisionFromBundleCode(GetBundleVersion(fullBundleName));

    private static string LowerName(VornAppUILang lang) => lang.ToString().ToLowerInvariant();

    /// <summary>What follows the prefix, cut before and after the word for the bundle's type.</summary>
    private static (string Head, string Type, string Tail) Split(string? fullBundleName)
    {
        var name = GetAnalyticsBundleName(fullBundleName);
        var type = name.Contains(DefaultIcoBundleName) ? DefaultIcoBundleName : DefaultBannerBundleName;
        // For someapp-ico-5-2-en this yields "someapp-", "ico" and "-5-2-en". The hyphens stay on,
        // and GetAppTag and GetBundleVersion rely on them.
        return name.Split(type, 2) is [var head, var tail] ? (head, type, tail) : (name, "", "");
    }
}
