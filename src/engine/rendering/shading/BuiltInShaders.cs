using static Quil.Engine.ShaderProperty;

namespace Quil.Engine;

/// <summary>
/// The shaders that come with the engine. All blend with straight alpha, except <see cref="Cached"/>, <see cref="CachedAsIs"/>
/// and <see cref="Copy"/>.
/// </summary>
public static class BuiltInShaders
{
    /// <summary>Vertex colour × "_Color" × "_Alpha": the shader of vector art, and the fastest.</summary>
    public const string VertexColor = "SVG/Color";

    /// <summary>"_MainTex" × vertex colour × "_Color" × "_Alpha".</summary>
    public const string Sprite = "Sprites/Default";

    /// <summary>"_MainTex" alone.</summary>
    public const string Textured = "Unlit/Transparent";

    /// <summary>"_MainTex" × "_Color".</summary>
    public const string TintedTexture = "Unlit/TintedTextureShader";

    /// <summary>"_MainTex" × vertex colour × "_Color", all with colours multiplied by their alpha: how the raster cache shows art.</summary>
    public const string Cached = "Hidden/Cached";

    /// <summary>
    /// "_MainTex" alone, with colours multiplied by their alpha: how the raster cache shows art that is not tinted, which
    /// costs a driver on the processor less a pixel than <see cref="Cached"/>, having no colour to bring across the triangle.
    /// </summary>
    public const string CachedAsIs = "Hidden/CachedAsIs";

    /// <summary>"_MainTex", replacing what is there.</summary>
    public const string Copy = "Hidden/Copy";

    private const string Texel = "texture(_MainTex, uv)";

    internal static Dictionary<string, Func<Shader>> Factories() => new()
    {
        [VertexColor] = () =>
            new(ShaderPass.Of("color"))
            {
                Properties = [Tint, Opacity],
                AlphaIsVertexAlpha = true,
                FeathersEdges = true,
                Keywords = [SmoothEdges.RimsKeyword],
            },
        [Sprite] = () => new(ShaderPass.Of($"{Texel} * color"))
        {
            Properties = [MainTexture, Tint, Opacity],
            IsTextureTimesColor = true,
            FeathersEdges = true,
            Keywords = [SmoothEdges.RimsKeyword],
        },
        [Textured] = () => new(ShaderPass.Of(Texel)) { Properties = [MainTexture] },
        [TintedTexture] = () => new(ShaderPass.Of($"{Texel} * color"))
        {
            Properties = [MainTexture, Tint],
            UsesVertexColors = false,
            IsTextureTimesColor = true,
        },
        [TextShader.Name] = TextShader.Create,
        [Cached] = () => new(ShaderPass.Of($"{Texel} * color", Blend.Premultiplied))
        {
            Properties = [MainTexture, Tint],
        },
        [CachedAsIs] = () => new(ShaderPass.Of(Texel, Blend.Premultiplied))
        {
            Properties = [MainTexture],
            UsesVertexColors = false,
        },
        [Copy] = () => new(ShaderPass.Of(Texel, Blend.None)) { Properties = [MainTexture] },
    };
}
