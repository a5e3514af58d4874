using static Quil.Engine.ShaderProperty;

namespace Glyphora.Boxes;

/// <summary>The shaders with which the dragging games mark and restore shapes.</summary>
public static class BoxesShaders
{
    /// <summary>A texture's shape in "_Color", with a rim of <see cref="OutlineColour"/> along the inside of its edge.</summary>
    public const string Outline = "Custom/OutlineShader2";

    /// <summary>How much of the texture's own colours shows, from 0 to 1.</summary>
    public const string TextureInfluence = "_TexInfluence";

    /// <summary>The width of the rim, in texels.</summary>
    public const string OutlineSize = "_OutlineSize";

    public const string OutlineColour = "_OutlineColor";

    /// <summary>Art or a texture as it is, times "_Color".</summary>
    public const string Plain = "Unlit/AndroidTransparentTobrin";

    /// <summary>Turns the hue by "_Hue", in whole turns, and scales by "_Saturation" and "_Value".</summary>
    public const string ModifyHsv = "Custom/ModifyHSV";

    // A baked shape fills its texture, so there is no room for a rim outside it.
    private const string OutlineSource = """
        float cover(vec2 at)
        {
            return at == clamp(at, 0.0, 1.0) ? texture(_MainTex, at).a : 0.0;
        }

        vec4 shade()
        {
            vec4 texel = texture(_MainTex, uv);
            vec4 inside = vec4(color.rgb * mix(vec3(1.0), texel.rgb, _TexInfluence), color.a);
            float core = 1.0;
            if (_OutlineSize > 0.0)
            {
                vec2 reach = _OutlineSize / vec2(textureSize(_MainTex, 0));
                for (int i = 0; i < 8; i++)
                    core = min(core, cover(uv + reach * vec2(cos(float(i) * 0.7854), sin(float(i) * 0.7854))));
            }

            vec4 shaded = mix(_OutlineColor, inside, core);
            return vec4(shaded.rgb, shaded.a * texel.a);
        }
        """;

    private const string HsvSource = """
        vec4 shade()
        {
            const vec3 grey = vec3(0.57735);
            vec4 source = texture(_MainTex, uv) * color;
            float turn = _Hue * 6.28319;
            vec3 turned = mix(grey * dot(grey, source.rgb), source.rgb, cos(turn)) + cross(grey, source.rgb) * sin(turn);
            float value = max(turned.r, max(turned.g, turned.b));
            return vec4(mix(vec3(value), turned, _Saturation) * _Value, source.a);
        }
        """;

    public static void Register()
    {
        Shader.Register(Outline, () => new(new ShaderPass(OutlineSource))
        {
            Properties =
                [MainTexture, Tint, Float(TextureInfluence), Float(OutlineSize), Color(OutlineColour, Quil.Engine.Color.White)],
        });
        Shader.Register(Plain, () => new(ShaderPass.Of("texture(_MainTex, uv) * color"))
        {
            Properties = [MainTexture, Tint],
            IsTextureTimesColor = true,
        });
        Shader.Register(ModifyHsv, () => new(new ShaderPass(HsvSource))
        {
            Properties = [MainTexture, Tint, Float("_Hue"), Float("_Saturation", 1), Float("_Value", 1)],
        });
    }
}
