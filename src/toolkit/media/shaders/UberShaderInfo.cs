/*
 * Translates between a shader's name and its parts, so that one switch can be changed by copying
 * the record and spelling the name anew. Parsing eats the name from the left, and what remains
 * after the last step becomes the variant. UberFamily registers its shaders under the names
 * spelled here, so the parser and the speller must change together.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Effects.UberShaders;

/// <summary>A member of the uber-shader family, whose name reads "QuilUber/RGBA|RGB+A/T[V][C]/variant".</summary>
/// <param name="Name">The variant, such as "Blend: Alpha". Without one the record is invalid.</param>
/// <param name="UseSeparateAlpha">Alpha comes from "_MainTex_Alpha".</param>
/// <param name="UseConstantColor">"_Color" tints it.</param>
/// <param name="UseVertexColor">The vertices tint it.</param>
public record struct UberShaderInfo(string? Name, bool UseSeparateAlpha, bool UseConstantColor, bool UseVertexColor)
{
    private const string Prefix = "QuilUber/";

    /// <summary>
    /// Reads "QuilUber/RGB+A/TC/Blend: Alpha" as separate alpha, constant colour, no vertex colour
    /// and the variant "Blend: Alpha". Null or a mismatch at any step gives the invalid default.
    /// </summary>
    public static implicit operator UberShaderInfo(string? shaderName)
    {
        var rest = shaderName.AsSpan();
        var info = default(UberShaderInfo);
        return Take(ref rest, Prefix) && info.ParseAlphaMode(ref rest) && info.ParseColorModes(ref rest)
            ? info with { Name = rest.ToString() }
            : default;
    }

    public static implicit operator UberShaderInfo(Shader? shader) => shader.OrNull()?.Name;

    public static implicit operator string?(UberShaderInfo info) => info
        ? $"{Prefix}{(info.UseSeparateAlpha ? "RGB+A" : "RGBA")}"
            + $"/T{(info.UseVertexColor ? "V" : "")}{(info.UseConstantColor ? "C" : "")}/{info.Name}"
        : null;

    public static implicit operator Shader?(UberShaderInfo info) => Shader.Find(info);

    public static implicit operator bool(UberShaderInfo info) => !string.IsNullOrEmpty(info.Name);

    /// <summary>
    /// Shortens the rest only on a match, so an absent optional letter leaves it intact for the
    /// next attempt.
    /// </summary>
    private static bool Take(ref ReadOnlySpan<char> rest, string text)
    {
        var matches = rest.StartsWith(text, StringComparison.Ordinal);
        rest = matches ? rest[text.Length..] : rest;
        return matches;
    }

    private bool ParseAlphaMode(ref ReadOnlySpan<char> rest)
    {
        UseSeparateAlpha = Take(ref rest, "RGB+A/");
        return UseSeparateAlpha || Take(ref rest, "RGBA/");
    }

    /// <summary>
    /// V must come before C, as the speller writes them: in "TCV/" the V stands where the slash is
    /// expected, and parsing fails.
    /// </summary>
    private bool ParseColorModes(ref ReadOnlySpan<char> rest)
    {
        var isTextured = Take(ref rest, "T");
        UseVertexColor = Take(ref rest, "V");
        UseConstantColor = Take(ref rest, "C");
        return isTextured && Take(ref rest, "/");
    }
}
