namespace Quil.ToolKit.Utilities.Gui.UI;

/// <summary>Draws a rounded rectangle's quad twice: moved and grown as its shadow, then as itself.</summary>
public static class RoundRectShader
{
    public const string Name = "QuilUI/RoundRect";
    public const string Linear = "_GRADIENT_LINEAR";
    public const string Radial = "_GRADIENT_RADIAL";
    public const string Displace = "USE_DISPLACE";

    /// <summary>The host's x and y axes in the world. Vertices reach a shader already placed, so it cannot know them.</summary>
    internal static readonly PropertyKey Axes = "_QuadAxes";

    /// <summary>The main texture's scale and offset. They are worked into uv, and the shape must take them out again.</summary>
    internal static readonly PropertyKey Tiling = "_QuadTiling";

    private const string Common = """
        vec2 place() { return (uv - _QuadTiling.zw) / _QuadTiling.xy; }

        """;

    private const string Shape = Common + """
        float depth(float scale)
        {
            vec2 reach = _QuadXYWH.zw * scale * 0.5;
            float radius = min(_BorderRadius * scale, min(reach.x, reach.y));
            vec2 beyond = abs(place() * 2.0 * reach) - reach + radius;
            float inside = radius - length(max(beyond, 0.0)) - min(max(beyond.x, beyond.y), 0.0);
        #ifdef USE_DISPLACE
            inside += (texture(_DisplaceTex, place() + 0.5 + _DisplaceUVCF.xy).r - _DisplaceUVCF.z) * _DisplaceUVCF.w;
        #endif
            return inside;
        }

        float cover(float inside, float blur) { return clamp(inside / max(blur, 1e-4), 0.0, 1.0); }

        """;

    private const string ShadowCorners = Common + """
        vec3 displace()
        {
            // Without a shadow the quad shrinks to a point and costs no pixels.
            vec2 shift = _ShadowXYSB.xy + place() * _QuadXYWH.zw * (_ShadowColor.a > 0.0 ? _ShadowXYSB.z : -1.0);
            return vec3(_QuadAxes.xy * shift.x + _QuadAxes.zw * shift.y, 0.0);
        }
        """;

    private const string Shadow = Shape + """
        vec4 shade()
        {
            return vec4(_ShadowColor.rgb, _ShadowColor.a * cover(depth(1.0 + _ShadowXYSB.z), _BorderBlur + _ShadowXYSB.w));
        }
        """;

    private const string Body = Shape + """
        vec4 shade()
        {
            vec2 at = (place() * mix(_QuadXYWH.zw, vec2(1.0), _GradientRelative) - _GradientXYWH.xy) / _GradientXYWH.zw;
            float along = 0.0;
        #if defined(_GRADIENT_LINEAR)
            along = 0.5 + dot(at, vec2(cos(radians(_GradientAngle)), sin(radians(_GradientAngle))));
        #elif defined(_GRADIENT_RADIAL)
            along = 2.0 * length(at);
        #endif
            vec4 fill = mix(_GradientColor0, _GradientColor1, clamp(along, 0.0, 1.0)) * vec4(color.rgb, 1.0);
            fill *= texture(_MainTex, uv + 0.5 * _QuadTiling.xy);
            float inside = depth(1.0);
            vec4 mixed = _BorderSize > 0.0 ? mix(_BorderColor, fill, cover(inside - _BorderSize, _BorderBlur)) : fill;
            return vec4(mixed.rgb, mixed.a * color.a * cover(inside, _BorderBlur));
        }
        """;

    private static readonly PropertyKey Quad = "_QuadXYWH";
    private static readonly PropertyKey ShadowColor = "_ShadowColor";
    private static readonly PropertyKey ShadowPlace = "_ShadowXYSB";

    public static Shader Create() =>
        new(new ShaderPass(Shadow) { VertexSource = ShadowCorners, Displacement = ShadowCornerMove }, new ShaderPass(Body))
    {
        Keywords = [Linear, Radial, Displace],
        Properties =
        [
            ShaderProperty.Tint, ShaderProperty.Opacity, ShaderProperty.MainTexture,
            ShaderProperty.Vector("_QuadXYWH", new(0, 0, 1, 1)),
            ShaderProperty.Vector("_QuadAxes", new(1, 0, 0, 1)),
            ShaderProperty.Vector("_QuadTiling", new(1, 1, 0, 0)),
            ShaderProperty.Float("_GradientRelative"),
            ShaderProperty.Color("_GradientColor0", Color.White),
            ShaderProperty.Color("_GradientColor1", Color.White),
            ShaderProperty.Vector("_GradientXYWH", new(0, 0, 1, 1)),
            ShaderProperty.Float("_GradientAngle"),
            ShaderProperty.Color("_BorderColor", Color.Black),
            ShaderProperty.Float("_BorderRadius"), ShaderProperty.Float("_BorderSize"), ShaderProperty.Float("_BorderBlur"),
            ShaderProperty.Texture("_DisplaceTex"), ShaderProperty.Vector("_DisplaceUVCF"),
            ShaderProperty.Color("_ShadowColor", Color.Black), ShaderProperty.Vector("_ShadowXYSB"),
        ],
    };

    /// <summary>What <see cref="ShadowCorners"/> does to a vertex, so that a changed shadow redraws only where it lies.</summary>
    private static Vector3 ShadowCornerMove(DrawState state, Vertex vertex)
    {
        var (tiling, quad, shadow, axes) = (state.Value(Tiling).Vector, state.Value(Quad).Vector, state.Value(ShadowPlace).Vector,
            state.Value(Axes).Vector);
        var place = (vertex.Uv - new Vector2(tiling.Z, tiling.W)) / new Vector2(tiling.X, tiling.Y);
        var shift = new Vector2(shadow.X, shadow.Y)
            + (place * new Vector2(quad.Z, quad.W) * (state.Value(ShadowColor).Color.A > 0 ? shadow.Z : -1));
        return new((axes.X * shift.X) + (axes.Z * shift.Y), (axes.Y * shift.X) + (axes.W * shift.Y), 0);
    }
}
