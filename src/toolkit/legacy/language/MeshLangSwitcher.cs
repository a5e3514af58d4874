using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>Shows the mesh that is named after its object and the language, with the texture that belongs to it.</summary>
public sealed class MeshLangSwitcher : BaseLangSwitcher
{
    public string rootTextureLocation = "UI/Textures";
    public string rootMeshLocation = "UI/Meshes";

    private string _suffixTextureUri = "";
    private string _suffixMeshUri = "";
    private Renderer? _renderer;

    /// <summary>The texture's resource path up to the language's name.</summary>
    public string suffixTextureUri { get => _suffixTextureUri; set => _suffixTextureUri = value; }

    /// <summary>The mesh's resource path up to the language's name.</summary>
    public string suffixMeshUri { get => _suffixMeshUri; set => _suffixMeshUri = value; }

    public override void OnChangeLangUI(VornAppUILang newLang)
    {
        var language = LanguageAssets.NameOf(newLang);
        if (!string.IsNullOrEmpty(rootMeshLocation)
            && LanguageAssets.Find<Mesh>(suffixMeshUri, ref language, AppConfig.MeshAssetSuffix) is { } mesh)
            (Get<MeshFilter>() ?? SceneObject.Add<MeshFilter>()).SharedMesh = mesh;
        if (string.IsNullOrEmpty(rootTextureLocation) || !_renderer.IsAlive())
            return;

        var texture = LanguageAssets.Find<Texture>(suffixTextureUri, ref language);
        LanguageAssets.Show(_renderer.Material, texture, suffixTextureUri + language);
    }

    protected override void DoInitAwake()
    {
        _renderer = Get<Renderer>();
        suffixTextureUri = $"{rootTextureLocation}/{SceneObject.Name}_";
        suffixMeshUri = $"{rootMeshLocation}/{SceneObject.Name}_";
    }
}
