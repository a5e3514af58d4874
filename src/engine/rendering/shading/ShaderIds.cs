namespace Quil.Engine;

/// <summary>The ids of the properties that the engine itself gives a meaning.</summary>
public static class ShaderIds
{
    public static readonly int Color = Shader.PropertyId("_Color");
    public static readonly int Alpha = Shader.PropertyId("_Alpha");
    public static readonly int MainTexture = Shader.PropertyId("_MainTex");
    public static readonly int MainTiling = Shader.PropertyId("_MainTex_ST");
}
