namespace Quil.Engine;

/// <summary>A value that a shader takes. In the shader's source it is a uniform of the same name.</summary>
public sealed record ShaderProperty(string Name, ShaderValue Default)
{
    public int Id { get; } = Shader.PropertyId(Name);

    public ShaderValueKind Kind => Default.Kind;

    /// <summary>"_Color", which reaches the shader inside the vertex colour.</summary>
    public static ShaderProperty Tint => Color("_Color", Engine.Color.White);

    /// <summary>"_Alpha", which reaches the shader inside the vertex colour.</summary>
    public static ShaderProperty Opacity => Float("_Alpha", 1);

    /// <summary>"_MainTex", whose scale and offset reach the shader inside the first texture coordinate.</summary>
    public static ShaderProperty MainTexture => Texture("_MainTex");

    public static ShaderProperty Float(string name, float value = 0) => new(name, value);

    public static ShaderProperty Vector(string name, Vector4 value = default) => new(name, value);

    public static ShaderProperty Color(string name, Color value) => new(name, value);

    /// <summary>A texture that is plain white until one is set.</summary>
    public static ShaderProperty Texture(string name) => new(name, (Texture?)null);
}
