/*
 * Copies the shared material's colour with the animated alpha into a property block, in late
 * update and only when the alpha has changed.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>An alpha for clips to drive, which fades this object's renderer without touching its material.</summary>
public sealed class AlphaController : Behaviour
{
    private static readonly PropertyKey ColorId = "_Color";

    public float alpha = 1;

    private readonly PropertyBlock propertyBlock = new();
    /// <summary>
    /// Lies outside the range 0 to 1, so that the first frame writes even an alpha of 0.
    /// </summary>
    private float lastAlpha = -1;
    private Renderer? renderer;

    protected override void OnLateUpdate()
    {
        renderer = renderer.OrNull() ?? Get<Renderer>();
        if (Maths.Approximately(alpha, lastAlpha) || renderer?.SharedMaterial.OrNull() is not { } material
            || !material.HasProperty(ColorId))
            return;

        propertyBlock.SetColor(ColorId, material.GetColor(ColorId) with { A = alpha });
        renderer.SetPropertyBlock(propertyBlock);
        // Set only after a write, so a missing renderer or material is tried again next frame.
        lastAlpha = alpha;
    }
}
