using System.Text;
using Silk.NET.OpenGL;
using Shader = Quil.Engine.Shader;

namespace Glyphora.Desktop;

/// <summary>One pass of a shader, compiled for one set of keywords.</summary>
internal sealed class GlProgram
{
    private const string Version = "#version 330 core\n";

    private const string VertexInputs = """
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec4 inColor;
        layout(location = 2) in vec2 inUv;
        layout(location = 3) in vec2 inUv2;
        layout(location = 4) in vec2 inOutward;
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

    private const string EdgeInputs = "uniform vec3 edgeReach;\n";

    private const string SmoothingMain = VertexPlacing + SmoothEdges.VertexStage + "}\n";

    private const string FragmentMain = "void main() { shadedPixel = shade(); }";

    private const string EdgeOutput = "noperspective out float edgeInside;\n";

    private const string FragmentInputs = """
        noperspective centroid in vec4 color;
        noperspective in vec2 uv;
        noperspective in vec2 uv2;
        noperspective in vec3 world;
        out vec4 shadedPixel;
        """;

    private readonly ShaderValue?[] set;

    private GlProgram(GL gl, uint handle, Shader shader)
    {
        Handle = handle;
        WorldToClip = gl.GetUniformLocation(handle, "worldToClip");
        EdgeReach = gl.GetUniformLocation(handle, "edgeReach");
        Locations = Array.ConvertAll(shader.Uniforms, uniform => gl.GetUniformLocation(handle, uniform.Name));
        set = new ShaderValue?[Locations.Length];
    }

    public uint Handle { get; }

    /// <summary>The camera matrix that the program holds: a program keeps its uniforms from draw to draw.</summary>
    public Matrix4x4? HeldWorldToClip { get; set; }

    /// <summary>The reach of smoothed edges that the program holds.</summary>
    public Vector3? HeldEdgeReach { get; set; }

    public int WorldToClip { get; }

    /// <summary>Where the reach of smoothed edges goes; -1 when the shader does not smooth them.</summary>
    public int EdgeReach { get; }

    /// <summary>Where each of the shader's uniforms goes; -1 for those that this pass does not read.</summary>
    public int[] Locations { get; }

    /// <summary>
    /// Whether a uniform must be set to a value, which the program then holds: a program keeps its uniforms, so one that holds
    /// the value already is not sent again. A texture's uniform holds the number of its unit, not the texture.
    /// </summary>
    public bool Changes(int uniform, ShaderValue value)
    {
        if (set[uniform] == value)
            return false;

        set[uniform] = value;
        return true;
    }

    /// <summary>Null, with the compiler's complaint logged, when the source is faulty.</summary>
    public static GlProgram? Compile(GL gl, Shader shader, ShaderPass pass, int keywords)
    {
        var handle = gl.CreateProgram();
        var smooths = shader.FeathersEdges;
        var vertex = Compose(
            shader, keywords, smooths ? VertexInputs + EdgeOutput + EdgeInputs : VertexInputs, pass.VertexSource,
            smooths ? SmoothingMain : VertexMain);
        var fragment = Compose(
            shader, keywords, smooths ? FragmentInputs + EdgeInputs : FragmentInputs, pass.Source,
            smooths ? SmoothEdges.FragmentMain : FragmentMain);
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

    /// <summary>
    /// The first line of what the driver says against the stages that every shader is made of, around the plainest pass; null
    /// where it takes them. A driver that makes the context and refuses the game's GLSL would otherwise open a window with
    /// nothing in it.
    /// </summary>
    public static string? Refusal(GL gl)
    {
        var pass = ShaderPass.Of("color");
        var handle = gl.CreateProgram();
        var vertex = $"{Version}{VertexInputs}\n{pass.VertexSource}\n{VertexMain}";
        var fragment = $"{Version}{FragmentInputs}\n{pass.Source}\n{FragmentMain}";
        var complaints = Attach(gl, handle, ShaderType.VertexShader, vertex)
            + Attach(gl, handle, ShaderType.FragmentShader, fragment);
        gl.LinkProgram(handle);
        var linked = gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0;
        complaints += gl.GetProgramInfoLog(handle);
        gl.DeleteProgram(handle);

        // Each stage, and the link, say the same at length where the version itself is refused: the first line says it.
        var lines = complaints.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return linked ? null : lines.FirstOrDefault() ?? "the driver gave no reason";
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
        var source = new StringBuilder(Version).AppendLine(inputs);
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
