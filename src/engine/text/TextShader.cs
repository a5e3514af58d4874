/*
 * Supplies the shader that turns a glyph atlas into letters, and the property keys through which a
 * font's materials are styled. A label with a backing adds its quads twice, first with u shifted
 * by BackingShift and then plain. The shader tells the two apart by u alone, so one material and
 * one mesh draw both.
 */
namespace Quil.Engine;

/// <summary>Draws glyphs from their distance field, with edges one pixel soft at any scale.</summary>
public static class TextShader
{
    public const string Name = "Text/DistanceField";

    /// <summary>Added to u in the quads that draw outline and underlay, which all lie behind all the letters' faces.</summary>
    internal const float BackingShift = 2;

    /// <summary>
    /// These names must match the uniforms in the source and the properties listed in Create.
    /// </summary>
    public static readonly PropertyKey OutlineColor = "_OutlineColor";
    public static readonly PropertyKey OutlineWidth = "_OutlineWidth";
    public static readonly PropertyKey UnderlayColor = "_UnderlayColor";

    /// <summary>
    /// Coverage is half at the outline: a texel of 1 reads as 0.16 em inside, 0 as 0.16 em outside.
    /// Invariant formatting keeps the decimal point in the inserted numbers, which a culture with
    /// decimal commas would break.
    /// </summary>
    private static readonly string Source = FormattableString.Invariant($$"""
        float cover(vec2 at, float grow, float pixel)
        {
            float inside = (texture(_MainTex, at).a - 0.5) * 2.0 * {{GlyphAtlas.Margin}};
            return clamp((inside + grow) / pixel + 0.5, 0.0, 1.0);
        }

        vec4 shade()
        {
            vec2 ems = vec2(textureSize(_MainTex, 0)) / {{GlyphAtlas.PixelsPerEm}}.0;
            float pixel = clamp(0.5 * (length(dFdx(uv) * ems) + length(dFdy(uv) * ems)), 1e-5, {{GlyphAtlas.Margin}});
            if (uv.x <= 1.0)
                return vec4(color.rgb, color.a * cover(uv, 0.0, pixel));

            vec2 at = uv - vec2({{BackingShift}}, 0.0);
            float outline = _OutlineColor.a * cover(at, _OutlineWidth, pixel);
            float under = _UnderlayColor.a * cover(at + vec2(0.0, 0.06) / ems, _OutlineWidth, pixel) * (1.0 - outline);
            vec3 mixed = (_OutlineColor.rgb * outline + _UnderlayColor.rgb * under) / max(outline + under, 1e-4);
            return vec4(mixed, (outline + under) * color.a);
        }
        """);

    /// <summary>
    /// Only alpha counts, so an outline of zero width still costs the second set of quads.
    /// </summary>
    internal static bool HasBacking(Material material) =>
        material.GetColor(OutlineColor).A > 0 || material.GetColor(UnderlayColor).A > 0;

    internal static Shader Create() => new(new ShaderPass(Source))
    {
        Properties =
        [
            ShaderProperty.MainTexture, ShaderProperty.Tint, ShaderProperty.Opacity,
            ShaderProperty.Color("_OutlineColor", Color.Clear), ShaderProperty.Float("_OutlineWidth"),
            ShaderProperty.Color("_UnderlayColor", Color.Clear),
        ],
    };
}
