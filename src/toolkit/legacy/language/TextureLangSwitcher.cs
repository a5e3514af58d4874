using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Extensions.Enums;

namespace Quil.Legacy.ToolKit;

/// <summary>Shows the texture that is named after its object and the language.</summary>
public sealed class TextureLangSwitcher : BaseLangSwitcher
{
    public string rootLocation = "UI/Textures";

    /// <summary>The textures lie in a folder for each platform and store.</summary>
    public bool splitPlatform;

    private Renderer? _renderer;
    private string _suffixTextureUri = "";

    /// <summary>The resource path up to the language's name.</summary>
    public string suffixTextureUri { get => _suffixTextureUri; set => _suffixTextureUri = value; }

    private static string PlatformFolder =>
        $"{EnumExtensions.Platform.ConvertToString()}/{PrjSettings.instance.ActivePlatformSettings.AppStore.ConvertToString()}/";

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        if (string.IsNullOrEmpty(rootLocation) || !_renderer.IsAlive())
            return;

        var language = LanguageAssets.NameOf(newLang);
        if (LanguageAssets.Find<Texture>(suffixTextureUri, ref language) is { } texture)
            LanguageAssets.Show(_renderer.Material, texture, suffixTextureUri + language);
    }

    protected override void DoInitAwake()
    {
        _renderer = Get<Renderer>();
        suffixTextureUri = $"{(splitPlatform ? PlatformFolder : "")}{rootLocation}/{SceneObject.Name}_";
    }
}
