using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;

namespace Quil.Legacy.ToolKit;

/// <summary>Finds the resource of a language, falling back on the neutral one and then on the default language's.</summary>
internal static class LanguageAssets
{
    public static string NameOf(VornAppUILang language) =>
        language == VornAppUILang.none ? AppConfig.UniLanguage : language.ToString();

    /// <summary>Leaves in <paramref name="language"/> the name at which the search stopped.</summary>
    public static T? Find<T>(string prefix, ref string language, string suffix = "") where T : EngineObject
    {
        foreach (var candidate in (string[])[language, AppConfig.UniLanguage, AppSettings.instance.ui.defaultLangStr])
        {
            language = candidate;
            if (Resources.Load<T>(prefix + candidate + suffix) is { } asset)
                return asset;
        }

        return null;
    }

    /// <summary>Sets the main texture and, where the material takes one, the alpha texture that lies beside its path.</summary>
    public static void Show(Material material, Texture? texture, string path)
    {
        material.MainTexture = texture;
        if (AppCommonConfig.AlphaTextureShaderProperties.FirstOrDefault(name => material.HasProperty(name)) is { } alpha)
            material.SetTexture(alpha, Resources.Load<Texture>(path + AppConfig.AlphaTextureSuffix));
    }
}
