namespace Glyphora.Content;

/// <summary>Fills a shape with one colour: the opaque part of a texture or, without a texture, a whole mesh.</summary>
public static class SilhouetteShader
{
    public const string Name = "Custom/SiluetteShader";
    public const string AlphaMap = "_AlphaMap";

    /// <summary>For vector art, whose own colours "_Color" would only tint: covers them, as far as its alpha says.</summary>
    public const string Fill = "_Fill";

    public static Material Tinted(Texture shape, Color colour)
    {
        var material = new Material(Name) { MainTexture = shape, Color = colour };
        material.Set(AlphaMap, shape);
        return material;
    }

    internal static Shader Create() => new(
        ShaderPass.Of("vec4(mix(color.rgb, _Fill.rgb, _Fill.a), color.a * texture(_AlphaMap, uv).a)"))
    {
        Properties =
        [
            ShaderProperty.MainTexture, ShaderProperty.Texture(AlphaMap), ShaderProperty.Tint,
            ShaderProperty.Color(Fill, default),
        ],

        // Vector art shown as a silhouette keeps the smooth edges that it has in its own colours.
        FeathersEdges = true,
    };
}
