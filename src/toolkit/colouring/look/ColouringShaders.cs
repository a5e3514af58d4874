using static Quil.Engine.ShaderProperty;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The shaders of zones and canvases. With "VECTOR_ON" a mask holds distance fields, and otherwise coverages.</summary>
public static class ColouringShaders
{
    /// <summary>The blank zone: dashes over outline over inside over filling.</summary>
    public const string Zone = "Custom/DrawingZone";

    /// <summary>The blank zone in place of a painting that was never saved.</summary>
    public const string NotFound = "Custom/UserTexturesNotFound";

    /// <summary>The painting over the filling.</summary>
    public const string FillingAndDrawing = "Custom/FillingAndDrawing";

    /// <summary>The filling alone.</summary>
    public const string Filling = "Custom/FillingShader";

    public const string CanvasMasked = "Painter/CanvasMaskedShader";
    public const string CanvasTransparent = "Painter/CanvasTransparentShader";
    public const string CanvasSolid = "Painter/CanvasSolidShader";
    public const string Paint = "Painter/PaintShader";
    public const string Erase = "Painter/EraseShader";

    public static readonly PropertyKey MaskTex = "_MaskTex";
    public static readonly PropertyKey OffsetSize = "_OffsetSize";
    public static readonly PropertyKey PaintingTex = "_PaintingTex";
    public static readonly PropertyKey FillingAlpha = "_FillingAlpha";
    public static readonly PropertyKey PaintingAlpha = "_PaintingAlpha";
    public static readonly PropertyKey AASize = "_AA_Size";

    private const string Texel = "texture(_MainTex, uv) * color";

    private const string Library = """
        vec4 coverage(vec4 mask)
        {
        #if defined(VECTOR_ON)
            return clamp((mask - 0.5) / max(fwidth(mask), 0.002) + 0.5, 0.0, 1.0);
        #elif defined(VECTOR_AA)
            return clamp((mask - 0.5) / max(min(fwidth(mask), _AA_Size), 0.002) + 0.5, 0.0, 1.0);
        #else
            return mask;
        #endif
        }

        vec4 over(vec4 under, vec3 rgb, float alpha)
        {
            float total = alpha + under.a * (1.0 - alpha);
            return vec4(mix(under.rgb, rgb, total > 0.0 ? alpha / total : 0.0), total);
        }

        """;

    private const string Regions = """
        vec4 mask = coverage(texture(_MainTex, uv));
        vec4 picture = over(vec4(_ColorR.rgb, _ColorR.a * mask.r), _ColorG.rgb, _ColorG.a * mask.g);
        picture = over(picture, _ColorB.rgb, _ColorB.a * mask.b);
        return over(picture, _ColorA.rgb, _ColorA.a * mask.a) * color;
        """;

    private const string FillingOnly = "return vec4(_ColorR.rgb, coverage(texture(_MainTex, uv)).r * _FillingAlpha) * color;";

    private const string PaintingOverFilling = """
        vec4 mask = coverage(texture(_MainTex, uv));
        vec4 paint = texture(_PaintingTex, uv);
        vec4 filling = vec4(_ColorR.rgb, mask.r * max(_FillingAlpha, _LeastFilling));
        return over(filling, paint.rgb, min(paint.a, mask.g) * _PaintingAlpha) * color;
        """;

    private const string MaskedTile = """
        vec4 paint = texture(_MainTex, uv);
        float inside = coverage(texture(_MaskTex, (uv2 - _OffsetSize.xy) / _OffsetSize.zw)).g;
        return vec4(paint.rgb, min(paint.a, inside)) * color;
        """;

    private static ShaderProperty FillingColor => Color("_ColorR", Engine.Color.White);

    private static ShaderProperty[] RegionColors =>
        [FillingColor, Color("_ColorG", default), Color("_ColorB", default), Color("_ColorA", default)];

    public static void Register()
    {
        Shader.Register(Zone, () => Masked(Regions, "VECTOR_ON", RegionColors));
        Shader.Register(NotFound, () => Masked(Regions, "VECTOR_AA", [.. RegionColors, Float("_AA_Size", 1)]));
        Shader.Register(Filling, () => Masked(FillingOnly, "VECTOR_ON", FillingColor, Float("_FillingAlpha")));
        Shader.Register(FillingAndDrawing, () => Masked(
            PaintingOverFilling, "VECTOR_ON", FillingColor, Texture("_PaintingTex"),
            Float("_FillingAlpha"), Float("_LeastFilling"), Float("_PaintingAlpha")));
        Shader.Register(CanvasMasked, () => Masked(MaskedTile, "VECTOR_ON", Texture("_MaskTex"), Vector("_OffsetSize")));
        Shader.Register(CanvasTransparent, () => Textured(ShaderPass.Of(Texel)));
        Shader.Register(CanvasSolid, () => Textured(ShaderPass.Of(Texel, Blend.None)));
        Shader.Register(Paint, () => Textured(ShaderPass.Of(Texel)));
        Shader.Register(Erase, () => Textured(ShaderPass.Of(Texel, Blend.Erase)));
    }

    private static Shader Masked(string body, string keyword, params ShaderProperty[] properties) =>
        new(new ShaderPass($"{Library}vec4 shade()\n{{\n{body}\n}}"))
        {
            Properties = [MainTexture, Tint, .. properties],
            Keywords = [keyword],
            UsesVertexColors = false,
        };

    private static Shader Textured(ShaderPass pass) => new(pass) { Properties = [MainTexture, Tint], UsesVertexColors = false };
}
