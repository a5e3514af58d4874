namespace Quil.ToolKit.Effects.UberShaders.Metadata.Properties;

/// <summary>How a shader property is stored.</summary>
public enum PropertyValueType
{
    Float,
    Int,
    Vector,
    Color,
    Matrix,
    Texture,
}

/// <summary>What a shader property means.</summary>
public enum PropertyContext
{
    Float,
    Int,
    Toggle,
    Enum,
    KeywordEnum,
    Range,
    PowerSlider,
    Vector,
    Color,
    Tex2D,
    Tex3D,
    TexCube,
    TexRect,
    TexAny,
    TexUnknown,
}

/// <summary>Further marks on a shader property.</summary>
[Flags]
public enum PropertyFlags
{
    None = 0,
    Hidden = 1,
    PerRenderer = 2,
    NoScaleOffset = 4,
    NormalMap = 8,
    HDR = 16,
    Gamma = 32,
}
