namespace Quil.Engine;

/// <summary>The way a light spreads.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}

/// <summary>The description of a light, for components that hand it to their shaders. The engine itself lights nothing.</summary>
public sealed class Light : Switchable
{
    public LightType Type = LightType.Point;
    public Color Color = Color.White;
    public float Intensity = 1;
    public float Range = 10;
}
