/*
 * Holds the pixel code of the blur, glow and shadow shaders and registers each under the name its
 * effect class looks up. Longer shaders are string constants, the two Gauss kernels come from one
 * template, and one-line shaders go through the private Register overload. Shaders are handed over
 * as factories. Pass order, property names and blend modes are a contract with the classes that
 * draw with them.
 */
using Quil.ToolKit.Effects.PostProcessing.Blur;
using Quil.ToolKit.Effects.PostProcessing.Glow2D;
using Quil.ToolKit.Effects.PostProcessing.Shadow2D;
using static Quil.Engine.ShaderProperty;

namespace Quil.ToolKit.Effects.PostProcessing;

/// <summary>
/// The shaders of blur, glow and shadows. What was drawn on a clear texture has its colour multiplied by its alpha.
/// </summary>
internal static class PostProcessingShaders
{
    /// <summary>
    /// Averages four taps, each half a source texel off diagonally. When a side is halved, the
    /// target pixel's centre lies where four source texels meet, so the taps hit their centres.
    /// </summary>
    private const string Downsample = """
        vec4 shade()
        {
            vec2 texel = 0.5 / vec2(textureSize(_MainTex, 0));
            vec2 across = vec2(texel.x, -texel.y);
            return (texture(_MainTex, uv + texel) + texture(_MainTex, uv - texel)
                + texture(_MainTex, uv + across) + texture(_MainTex, uv - across)) / 4.0;
        }
        """;

    // Weights from the middle outwards.
    private const string SevenTaps = "0.324, 0.232, 0.0855, 0.0205";
    /// <summary>
    /// The middle weight counts once and the others twice, and the total must be 1 to keep the
    /// brightness: 0.4 + 2 * (0.24 + 0.06) = 1. The seven taps add up likewise.
    /// </summary>
    private const string FiveTaps = "0.4, 0.24, 0.06";

    // A negative fade means that the light is too low for any shadow.
    private const string Caster = """
        vec4 shade()
        {
            float cover = color.a * texture(_MainTex, uv).a * texture(_AlphaMap, uv).a * texture(_MainTex_Alpha, uv).a;
            return vec4(0.0, 0.0, 0.0, _Shadow2D_Fade < 0.0 ? 0.0 : cover * (1.0 - _Shadow2D_Fade));
        }
        """;

    /// <summary>
    /// _Additivity scales only the alpha that is written. Under premultiplied blending, 1 leaves
    /// the background whole and adds the glow to it, while 0 lets the glow cover it.
    /// </summary>
    private const string Glow = """
        vec4 shade()
        {
            vec4 glow = min(texture(_MainTex, uv) * _AlphaScale, 1.0) * color.a;
            return vec4(glow.rgb * color.rgb, glow.a * (1.0 - _Additivity));
        }
        """;

    public static void Register()
    {
        // BlurRenderer.Blur picks passes by index: 1 and 2 for StandardGauss, 3 and 4 for the
        // other kernel. Moving a pass here would break it.
        Shader.Register(BlurRenderer.BlurShaderName, () => new(
            new(Downsample, Blend.None),
            Gauss(SevenTaps, "0.0, 1.0"),
            Gauss(SevenTaps, "1.0, 0.0"),
            Gauss(FiveTaps, "0.0, 1.0"),
            Gauss(FiveTaps, "1.0, 0.0")) { Properties = [MainTexture, Vector("_Parameter")] });

        // The queue puts the glow behind what glows.
        Shader.Register(Glow2DObject.GlowShaderName, () => new(new ShaderPass(Glow, Blend.Premultiplied))
        {
            Properties = [MainTexture, Tint, Float("_Additivity", 1), Float("_AlphaScale", 1)],
            Queue = Shader.DefaultQueue - 1,
        });
        // Scales all four channels, as the colour already contains its alpha. For an opaque last
        // picture and a tint alpha of 0.25, the result is a quarter old and three quarters new.
        Register(Glow2DCameraEffect.AccumulationShaderName, "texture(_MainTex, uv) * color.a", Blend.Premultiplied, MainTexture);

        // Shadows gather in the alpha channel, where overlapping parts do not darken each other.
        Shader.Register(Shadow2DManager.CasterShaderName, () => new(new ShaderPass(Caster, Blend.MaxAlpha))
        {
            Properties = [MainTexture, Tint, Opacity, Texture("_AlphaMap"), Texture("_MainTex_Alpha"), Float("_Shadow2D_Fade")],
        });
        // Takes only alpha from the texture, where the shadows were gathered; the colour comes
        // from the tint.
        Register(Shadow2DManager.PlaneShaderName, "vec4(color.rgb, color.a * texture(_MainTex, uv).a)", Blend.Alpha, MainTexture);
        // This shader and the next output the bare tint, so the blend mode alone tells them apart.
        Register(Shadow2DManager.FilterShaderName, "color", Blend.ByTargetAlpha);
        Register(Shadow2DManager.AlphaClearShaderName, "color", Blend.AlphaOnly);
    }

    /// <summary>
    /// Puts Tint first in the list, so callers pass only the further properties.
    /// </summary>
    private static void Register(string name, string pixel, Blend blend, params ShaderProperty[] properties) =>
        Shader.Register(name, () => new(ShaderPass.Of(pixel, blend)) { Properties = [Tint, .. properties] });

    /// <summary>
    /// Blurs along one axis, so a full blur needs both directions. _Parameter.x is the distance
    /// between taps in texels: at 1.5, the outermost of seven taps lies 4.5 texels away. The
    /// doubled dollar sign leaves single braces to the shader code.
    /// </summary>
    private static ShaderPass Gauss(string weights, string direction) => new(
        $$"""
        const float weights[] = float[]({{weights}});
        vec4 shade()
        {
            vec2 stride = vec2({{direction}}) * _Parameter.x / vec2(textureSize(_MainTex, 0));
            vec4 sum = texture(_MainTex, uv) * weights[0];
            for (int i = 1; i < weights.length(); i++)
                sum += (texture(_MainTex, uv + stride * float(i)) + texture(_MainTex, uv - stride * float(i))) * weights[i];
            return sum;
        }
        """,
        Blend.None);
}
