using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

// The cross-fade between the finished picture and the blank zone with its canvas.
public sealed partial class ContourDrawable
{
    private float alpha_before_hide = 1;

    /// <summary>0 while the picture shows, 1 while the zone takes strokes.</summary>
    public float FadeAlpha { get; set; }

    /// <summary>Negative when the picture is to fade away together with the zone.</summary>
    public int FadeDirection { get; set; }

    public void ApplyFadeAlpha(float newAlpha, float alphaStep)
    {
        if (HasTemplate && !deriv_info.ReproductionMode)
            FadePicture(newAlpha, alphaStep);

        // A free canvas has no picture to take over from its tiles.
        FadeAlpha = !HasMesh && FadeDirection >= 0 ? MathF.Max(newAlpha, FadeAlpha) : newAlpha;
        foreach (var tile in painter.Tiles.Values)
        {
            tile.Material.Color = Color.White.WithAlpha(FadeAlpha);
            tile.Renderer.Enabled = FadeAlpha != 0;
        }
    }

    private void UpdateFade(ContourAnalyzisSettings settings)
    {
        var step = deriv_info.ReproductionMode || settings.ZoneFadeDuration <= 0 ? 1 : Time.Delta / settings.ZoneFadeDuration;
        if (!_DrawingEnabled)
            step = -step;

        var alpha = Maths.Clamp01(FadeAlpha + step);
        if (alpha != FadeAlpha)
            ApplyFadeAlpha(alpha, step);
    }

    private void FadePicture(float zoneAlpha, float step)
    {
        var material = PaintingMaterial;
        var (filling, painting, shown) = FadeDirection < 0
            ? (zoneAlpha, zoneAlpha, zoneAlpha)
            : (step > 0 ? 0 : 1 - zoneAlpha, zoneAlpha == 1 ? 0 : 1, 1 - zoneAlpha);
        SetShaderKeepQueue(material, zoneAlpha == 1 ? Shader.Find(ColouringShaders.Filling) : PaintingShader);
        material.SetFloat(ColouringShaders.FillingAlpha, filling * FillingAlphaMax);
        material.SetFloat(ColouringShaders.PaintingAlpha, painting);
        EnableRendererOnAlpha(shown);
        DrawingZoneMaterial.Color = Color.White.WithAlpha(zoneAlpha);
    }

    // The material's alpha goes to 0 too, so that the picture stays hidden if something else switches the renderer on.
    private void EnableRendererOnAlpha(float alpha)
    {
        if (ZoneRenderer is not { } renderer || renderer.Enabled == (alpha != 0))
            return;

        renderer.Enabled = alpha != 0;
        if (!renderer.Enabled)
            alpha_before_hide = PaintingMaterial.Color.A;
        PaintingMaterial.Color = PaintingMaterial.Color.WithAlpha(renderer.Enabled ? alpha_before_hide : 0);
    }
}
