namespace Quil.Engine;

/// <summary>How a renderer asks to take part in lighting.</summary>
[Flags]
public enum LightingOptions
{
    None = 0,
    CastsShadows = 1,
    ReceivesShadows = 2,
    UsesLightProbes = 4,
}
