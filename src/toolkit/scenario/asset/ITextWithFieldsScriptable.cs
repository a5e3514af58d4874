namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>A script's lines, the tables that its inline fields point into, and an editor's place in it.</summary>
public interface ITextWithFieldsScriptable
{
    float DisplayedLinesCount { get; set; }

    string?[] Lines { get; set; }

    int CaretL { get; set; }

    int CaretE { get; set; }

    SerializableObjectArray? Objects { get; set; }

    TextWithFields.CurveContainer[] Curves { get; set; }

    Color[] Colors { get; set; }

    bool[] Toggles { get; set; }

    float[] Percentages { get; set; }
}
