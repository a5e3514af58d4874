namespace Glyphora.Content;

/// <summary>Fills a shape with one colour: the opaque part of a texture or, without a texture, a whole mesh.</summary>
public static class SilhouetteShader
{
    public const string Name = "Custom/SiluetteShader";
    public const string AlphaMap = "_AlphaMap";

    public static Material Tinted(Texture shape, Color colour)
    {
        var material = new Material(Name) { MainTexture = shape, Color = colour };
        material.Set(AlphaMap, shape);
        return material;
    }

    internal static Shader Create() => new(ShaderPass.Of("vec4(_Color.rgb, color.a * texture(_AlphaMap, uv).a)"))
    {
        Properties = [ShaderProperty.MainTexture, ShaderProperty.Texture(AlphaMap), ShaderProperty.Tint],
    };
}
