namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>Binds the materials of a loaded template to this build's shaders of the same names, and removes itself.</summary>
public sealed class ReApplyShadersBehaviour : Behaviour
{
    protected override void OnStart()
    {
        var materials = GetAllInChildren<Renderer>(includeInactive: true).SelectMany(renderer => renderer.SharedMaterials);
        foreach (var material in materials.OfType<Material>().Distinct())
            material.Shader = Shader.Find(material.Shader?.Name) ?? material.Shader;

        Destroy();
    }
}
