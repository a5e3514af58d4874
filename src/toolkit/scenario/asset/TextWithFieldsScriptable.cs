namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>A script as an asset. <see cref="ScriptCompiler"/> makes one from readable text.</summary>
public sealed class TextWithFieldsScriptable : DataAsset
{
    public float DisplayedLinesCount = 30;
    public string?[] Lines = [null];
    public int CaretL;
    public int CaretE;
    public SerializableObjectArray Objects = new();
    public TextWithFields.CurveContainer[] Curves = [];
    public Color[] Colors = [];
    public bool[] Toggles = [];
    public float[] Percentages = [];
}
