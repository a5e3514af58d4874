using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Glyphora.Desktop;

/// <summary>
/// Copies rectangles of the screen's picture to the same places in the window's back buffer, all in one draw. A blit
/// apiece would cost a driver that draws on the processor two passes over its framebuffers for each rectangle.
/// </summary>
internal sealed unsafe class GlWindowCopy(GL gl)
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 inPosition;
        uniform vec2 size;
        void main() { gl_Position = vec4(inPosition.xy / size * 2.0 - 1.0, 0.0, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D picture;
        out vec4 shadedPixel;
        void main() { shadedPixel = texelFetch(picture, ivec2(gl_FragCoord.xy), 0); }
        """;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private uint program;
    private int size;
    private int picture;
    private bool isBroken;

    /// <summary>
    /// Draws the rectangles, in pixels from the bottom left, from the bound picture of this size; false, having drawn
    /// nothing, if the driver could not build the program.
    /// </summary>
    public bool Draw(IReadOnlyList<RectInt> areas, int width, int height)
    {
        if (program == 0)
            Compile();

        if (isBroken)
            return false;

        vertices.Clear();
        indices.Clear();
        foreach (var area in areas)
        {
            var first = vertices.Count;
            vertices.Add(new(new(area.X, area.Y, 0), default));
            vertices.Add(new(new(area.XMax, area.Y, 0), default));
            vertices.Add(new(new(area.XMax, area.YMax, 0), default));
            vertices.Add(new(new(area.X, area.YMax, 0), default));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        gl.UseProgram(program);
        gl.Uniform2(size, (float)width, height);
        gl.Uniform1(picture, 0);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        gl.Disable(GLEnum.ScissorTest);
        gl.Disable(GLEnum.Blend);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.BufferData(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(vertices), GLEnum.StreamDraw);
        gl.BufferData(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), GLEnum.StreamDraw);
        gl.DrawElements(GLEnum.Triangles, (uint)indices.Count, GLEnum.UnsignedInt, null);
        return true;
    }

    private void Compile()
    {
        program = gl.CreateProgram();
        var complaints = GlProgram.Attach(gl, program, ShaderType.VertexShader, VertexSource)
            + GlProgram.Attach(gl, program, ShaderType.FragmentShader, FragmentSource);
        gl.LinkProgram(program);
        isBroken = gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0;
        if (isBroken)
            EngineLog.Exception(new InvalidOperationException($"The window's copy does not compile: {complaints}{gl.GetProgramInfoLog(program)}"));

        size = gl.GetUniformLocation(program, "size");
        picture = gl.GetUniformLocation(program, "picture");
    }
}
