using Quil.ToolKit.Effects.UberShaders.Metadata;

namespace Quil.ToolKit.Effects.UberShaders;

/// <summary>The uber shaders that exist: every combination of the switches, blended by alpha.</summary>
public static class UberFamily
{
    public const string AlphaBlend = "Blend: Alpha";

    /// <summary>The texture whose alpha channel the members with separate alpha use.</summary>
    public const string AlphaTexture = "_MainTex_Alpha";

    /// <summary>Registers each member and its metadata.</summary>
    public static void Register()
    {
        for (var switches = 0; switches < 8; switches++)
        {
            var member = new UberShaderInfo(AlphaBlend, (switches & 1) != 0, (switches & 2) != 0, (switches & 4) != 0);
            var name = ((string?)member)!;
            Shader.Register(name, () => Create(member));
            Resources.Register(ShaderInfo.ResourcesPath + name.Replace('/', '_'), () => ShaderInfo.Describe(Shader.Find(name)!));
        }
    }

    private static Shader Create(UberShaderInfo member)
    {
        List<ShaderProperty> properties = [ShaderProperty.MainTexture];
        if (member.UseSeparateAlpha)
            properties.Add(ShaderProperty.Texture(AlphaTexture));

        if (member.UseConstantColor)
            properties.Add(ShaderProperty.Tint);

        var texel = member.UseSeparateAlpha
            ? $"vec4(texture(_MainTex, uv).rgb, texture({AlphaTexture}, uv).a)"
            : "texture(_MainTex, uv)";
        return new(ShaderPass.Of($"{texel} * color"))
        {
            Properties = [.. properties],
            IsTextureTimesColor = !member.UseSeparateAlpha,

            // Vector art has its picture in the vertices, and is given a tinting member in order to fade it.
            UsesVertexColors = member.UseVertexColor || member.UseConstantColor,
        };
    }
}
