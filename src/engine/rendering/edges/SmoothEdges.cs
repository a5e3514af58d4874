namespace Quil.Engine;

/// <summary>
/// How a shader that smooths edges (<see cref="Shader.FeathersEdges"/>) does it on a target of one sample a pixel, where no
/// multisampling does: a corner with a way out (<see cref="Vertex.Outward"/>) moves out along it by as many pixels as that
/// is long. A corner without one stays, so a shape with none is drawn as it is.
/// </summary>
/// <remarks>
/// Vector art gets its ways out on strips of its own along its outline (<see cref="EdgeStrips"/>); particles and ribbons on
/// the corners of their rims, half a pixel long, which a material with <see cref="RimsKeyword"/> fades to nothing over a
/// pixel. That fade is a variant of its own, so that all other art keeps the plainest fragment stage, which a driver that
/// draws on the processor runs fastest.
/// </remarks>
public static class SmoothEdges
{
    /// <summary>How many pixels an edge fades over: one, as a multisampled edge does.</summary>
    public const float Width = 1;

    /// <summary>The way out of a rim's corner, in pixels, for a shape whose edge is its own outline: half the fade each side.</summary>
    public const float RimReach = Width / 2;

    /// <summary>The keyword of a material whose shapes fade at their rims, which particles and ribbons draw with.</summary>
    public const string RimsKeyword = "SMOOTH_RIMS";

    /// <summary>
    /// GLSL for the vertex stage, after the corner is placed in <c>gl_Position</c>. <c>edgeReach</c> holds two over the
    /// viewport's width and height, and the pixels of the fade: none on a multisampled target. A way out turns as the normals
    /// of the projection do, so that it stays square to its edge on the screen.
    /// </summary>
    public const string VertexStage = """
        edgeInside = inOutward == vec2(0.0) ? 1.0 : 0.0;
        mat2 m = mat2(worldToClip);
        mat2 normals = mat2(m[1][1], -m[1][0], -m[0][1], m[0][0]) * sign(determinant(m));
        vec2 way = edgeReach.xy * (normals * inOutward) / (edgeReach.x * edgeReach.y);
        float size = length(way);
        if (size > 0.0)
            gl_Position.xy += way * (length(inOutward) * edgeReach.z / size) * edgeReach.xy * gl_Position.w;
        """;

    /// <summary>
    /// GLSL for the fragment stage's end: with <see cref="RimsKeyword"/>, the share of a pixel that the shape covers, from its
    /// distance in pixels to where the pushed corners lie, which the corners without a way out are a whole pixel from.
    /// </summary>
    public const string FragmentMain = $$"""
        #ifdef {{RimsKeyword}}
        noperspective in float edgeInside;

        float edgeCoverage()
        {
            vec2 slope = vec2(dFdx(edgeInside), dFdy(edgeInside));
            if (edgeInside > 0.999 || edgeReach.z <= 0.0)
                return 1.0;

            return clamp(edgeInside * inversesqrt(max(dot(slope, slope), 1e-12)) / edgeReach.z, 0.0, 1.0);
        }

        void main() { shadedPixel = shade(); shadedPixel.a *= edgeCoverage(); }
        #else
        void main() { shadedPixel = shade(); }
        #endif
        """;
}
