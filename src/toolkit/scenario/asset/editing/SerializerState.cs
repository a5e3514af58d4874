namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>What an editor carries along while it writes a range of a script out as text.</summary>
public sealed class SerializerState
{
    public DisplayLine? DLine;
    public string Line = "";
    public GuiStyle? BaseStyle;
    public Dictionary<object, GuiStyle> Styles = [];
    public object? State;

    /// <summary>The line and element at which the range begins, and those at which it ends.</summary>
    public int IL0;
    public int IE0;
    public int IL1;
    public int IE1;
    public List<string> Lines = [];
    public List<DisplayLine> DLines = [];
    public bool ForClipboard;
    public string Newline = "\n";
    public string Result = "";
}
