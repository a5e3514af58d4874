namespace Quil.ToolKit.Scenario.Utils;

/// <summary>The older form of a script asset, whose object table holds references instead of paths.</summary>
public sealed class TextWithFieldsOld
{
    public string[] Lines = [];
    public EngineObject?[] Objects = [];
    public CurveContainer[] Curves = [];
    public Color[] Colors = [];
    public bool[] Toggles = [];
    public float[] Percentages = [];

    public sealed class CurveContainer
    {
        public Curve curve = new();
    }
}
