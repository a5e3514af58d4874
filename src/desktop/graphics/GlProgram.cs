using System.Text;
using Silk.NET.OpenGL;
using Shader = Quil.Engine.Shader;

namespace Glyphora.Desktop;

/// <summary>One pass of a shader, compiled for one set of keywords.</summary>
internal sealed class GlProgram
{
    private const string VertexInputs = """
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec4 inColor;
        layout(location = 2) in vec2 inUv;
        layout(location = 3) in vec2 inUv2;
        uniform mat4 worldToClip;
        noperspective centroid out vec4 color;
        noperspective out vec2 uv;
        noperspective out vec2 uv2;
        noperspective out vec3 world;
        """;

    private const string VertexPlacing = """
        void main()
        {
            color = inColor;
            uv = inUv;
            uv2 = inUv2;
            world = inPosition;
            world += displace();
            gl_Position = worldToClip * vec4(world, 1.0);

        """;

    private const string VertexMain = VertexPlacing + "}\n";

    // Vector art's fringes: a vertex with a way out in uv2 goes as far as that is long, times the reach, in pixels; it turns as
    // the normals of the projection do, so that it stays square to its edge on the screen.
    private const string FeatheringMain = "uniform vec3 fringeReach;\n" + VertexPlacing + """
            mat2 m = mat2(worldToClip);
            mat2 normals = mat2(m[1][1], -m[1][0], -m[0][1], m[0][0]) * sign(determinant(m));
            vec2 way = vec2(fringeReach.x, fringeReach.y) * (normals * inUv2) / (fringeReach.x * fringeReach.y);
            float size = length(way);
            if (size > 0.0)
                gl_Position.xy += way * (length(inUv2) * fringeReach.z / size) * fringeReach.xy * gl_Position.w;
        }
        """;

    private const string FragmentMain = "void main() { shadedPixel = shade(); }";

    private const string FragmentInputs = """
        noperspective centroid in vec4 color;
        noperspective in vec2 uv;
        noperspective in vec2 uv2;
        noperspective in vec3 world;
        out vec4 shadedPixel;
        """;

    private GlProgram(GL gl, uint handle, Shader shader)
    {
        Handle = handle;
        WorldToClip = gl.GetUniformLocation(handle, "worldToClip");
        FringeReach = gl.GetUniformLocation(handle, "fringeReach");
        Locations = Array.ConvertAll(shader.Uniforms, uniform => gl.GetUniformLocation(handle, uniform.Name));
    }

    public uint Handle { get; }

    public int WorldToClip { get; }

    /// <summary>Where the reach of feathered edges goes; -1 when the shader does not feather them.</summary>
    public int FringeReach { get; }

    /// <summary>Where each of the shader's uniforms goes; -1 for those that this pass does not read.</summary>
    public int[] Locations { get; }

    /// <summary>Null, with the compiler's complaint logged, when the source is faulty.</summary>
    public static GlProgram? Compile(GL gl, Shader shader, ShaderPass pass, int keywords)
    {
        var handle = gl.CreateProgram();
        var vertex = Compose(shader, keywords, VertexInputs, pass.VertexSource, shader.FeathersEdges ? FeatheringMain : VertexMain);
        var fragment = Compose(shader, keywords, FragmentInputs, pass.Source, FragmentMain);
        var complaints = Attach(gl, handle, ShaderType.VertexShader, vertex)
            + Attach(gl, handle, ShaderType.FragmentShader, fragment);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0)
            return new GlProgram(gl, handle, shader);

        complaints += gl.GetProgramInfoLog(handle);
        gl.DeleteProgram(handle);
        EngineLog.Exception(new InvalidOperationException($"Shader '{shader.Name}' does not compile: {complaints}"));
        return null;
    }

    /// <summary>Compiles a stage into a program; returns what the compiler said of it.</summary>
    internal static string Attach(GL gl, uint program, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        var complaints = gl.GetShaderInfoLog(stage);
        gl.DeleteShader(stage);
        return complaints;
    }

    private static string Compose(Shader shader, int keywords, string inputs, string body, string main)
    {
        var source = new StringBuilder("#version 330 core\n").AppendLine(inputs);
        foreach (var keyword in shader.Keywords.Where((_, bit) => (keywords & (1 << bit)) != 0))
            source.AppendLine($"#define {keyword}");

        foreach (var uniform in shader.Uniforms)
        {
            var type =
                uniform.Kind switch { ShaderValueKind.Float => "float", ShaderValueKind.Texture => "sampler2D", _ => "vec4" };
            source.AppendLine($"uniform {type} {uniform.Name};");
        }

        return source.AppendLine("#line 1").AppendLine(body).AppendLine(main).ToString();
    }
}
