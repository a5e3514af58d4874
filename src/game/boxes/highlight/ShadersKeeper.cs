using Glyphora.Boxes;

/// <summary>Two shaders that are looked up once and kept.</summary>
public static class ShadersKeeper
{
    /// <summary>The shader under which anything can be faded.</summary>
    public static Shader ShaderTC =>
        GameInstance.Current.Get<Made>().ShaderTC ??= Shader.Find("QuilUber/RGBA/TC/Blend: Alpha")!;

    public static Shader HSVShader =>
        GameInstance.Current.Get<Made>().HSVShader ??= Shader.Find(BoxesShaders.ModifyHsv)!;

    /// <summary>What this makes once in each game, at the first use.</summary>
    private sealed class Made
    {
        public Shader? ShaderTC;
        public Shader? HSVShader;
    }
}
