namespace Quil.Engine;

/// <summary>How a pass's pixels are combined with those already there.</summary>
public enum Blend
{
    /// <summary>Straight alpha, over.</summary>
    Alpha,

    /// <summary>The new pixel replaces the old one.</summary>
    None,

    /// <summary>Over, for a colour already multiplied by its alpha; with alpha 0 it adds.</summary>
    Premultiplied,

    /// <summary>Replaces the alpha and leaves the colour.</summary>
    AlphaOnly,

    /// <summary>Lays the colour on as thickly as the old alpha says, and leaves that alpha.</summary>
    ByTargetAlpha,

    /// <summary>Keeps the greater alpha and leaves the colour.</summary>
    MaxAlpha,

    /// <summary>Takes away as much of the old alpha as the new one says, and leaves the colour.</summary>
    Erase,
}

/// <summary>One way to draw triangles.</summary>
/// <param name="Source">
/// GLSL 3.30 that defines <c>vec4 shade()</c>. It sees <c>color</c> (the tinted vertex colour), <c>uv</c>, <c>uv2</c>,
/// <c>world</c> (the position), the shader's uniforms, and a macro for each keyword that is on.
/// </param>
public sealed record ShaderPass(string Source, Blend Blend = Blend.Alpha)
{
    /// <summary>GLSL that defines <c>vec3 displace()</c>: how far a vertex moves in the world. It sees the same inputs.</summary>
    public string VertexSource { get; init; } = StillVertices;

    /// <summary>Whether vertices are drawn where they are given.</summary>
    public bool KeepsVertices => VertexSource == StillVertices;

    /// <summary>
    /// The move of <see cref="VertexSource"/> done again on the processor, for a vertex as placed in the world: it tells
    /// where the triangles land, so that a change redraws only there. Without it they may reach anywhere in the viewport.
    /// </summary>
    public Func<DrawState, Vertex, Vector3>? Displacement { get; init; }

    private const string StillVertices = "vec3 displace() { return vec3(0.0); }";

    /// <summary>A pass whose pixel is one GLSL expression.</summary>
    public static ShaderPass Of(string expression, Blend blend = Blend.Alpha) =>
        new($"vec4 shade() {{ return {expression}; }}", blend);
}
