using static Quil.Engine.ShaderProperty;

namespace Quil.Engine;

/// <summary>
/// The shaders that come with the engine. All blend with straight alpha, except <see cref="Copy"/>.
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
        [Copy] = () => new(ShaderPass.Of(Texel, Blend.None)) { Properties = [MainTexture] },
    };
}
