using Glyphora.Boxes;

/// <summary>Two shaders that are looked up once and kept.</summary>
public static class ShadersKeeper
{
    /// <summary>The shader under which anything can be faded.</summary>
    public static Shader ShaderTC => field ??= Shader.Find("QuilUber/RGBA/TC/Blend: Alpha")!;

    public static Shader HSVShader => field ??= Shader.Find(BoxesShaders.ModifyHsv)!;
}
