/*
 * Reads and sets the opacity of a group of renderers through property blocks, using the shader's
 * alpha property or, failing that, the alpha of its colour. One block serves as scratch space for
 * reading and writing, so it has to be filled from a renderer before its values mean anything.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>Fades renderers without changing the materials that they share.</summary>
public sealed class BannerGalleryOpacityManager(List<Renderer> renderers)
{
    private readonly PropertyBlock materialPropertyBlock = new();

    public float GetOpacity()
    {
        var sum = 0f;
        foreach (var renderer in renderers)
            sum += renderer.IsAlive() ? Maths.Clamp01(GetOpacity(renderer)) : 0;

        // A dead renderer adds 0 but still counts in the divisor: with one of two gone and the
        // other at 1, the result is 0.5. An empty list gives 0.
        return sum / Math.Max(renderers.Count, 1);
    }

    public void SetOpacity(float opacity)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.OrNull()?.SharedMaterial is not { } material)
                continue;

            // Loading the renderer's block first keeps its other overrides when the block is
            // written back.
            renderer.GetPropertyBlock(materialPropertyBlock);
            if (material.HasProperty(ShaderIds.Alpha))
                materialPropertyBlock.SetFloat(ShaderIds.Alpha, opacity);
            else if (material.HasProperty(ShaderIds.Color))
                materialPropertyBlock.SetColor(ShaderIds.Color, Shown(material, ShaderIds.Color).Color.WithAlpha(opacity));

            renderer.SetPropertyBlock(materialPropertyBlock);
        }
    }

    private float GetOpacity(Renderer renderer)
    {
        renderer.GetPropertyBlock(materialPropertyBlock);
        return renderer.SharedMaterial is not { } material ? 1
            : material.HasProperty(ShaderIds.Alpha) ? Shown(material, ShaderIds.Alpha).Float
            : material.HasProperty(ShaderIds.Color) ? Shown(material, ShaderIds.Color).Color.A
            : 1;
    }

    /// <summary>
    /// An override in the block wins over the material's own value.
    /// </summary>
    private ShaderValue Shown(Material material, int key) =>
        materialPropertyBlock.TryGet(key, out var value) || material.TryGet(key, out value) ? value : default;
}
