using Quil.ToolKit.Scenario.Extensions;

namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>A line of a script, as an editor has laid it out.</summary>
public sealed class DisplayLine
{
    public List<DisplayElement> Elements = [];
    public Rect Rect;
    public GuiStyle? ZeroStyle;
    public object? ZeroState;
    public bool CanFold;
    public int FoldLevel;
    public int FoldCount;

    /// <summary>The indexes of the line and of its first element.</summary>
    public int IL;
    public int IE;
    public int Indentation;
    public bool IsAllWhitespace;

    public bool IsFolded => !float.IsFinite(Rect.Height) || Rect.Height < 1;

    public string IndentationText => string.Concat(Elements.Take(Indentation));

    public bool IsComment => Elements.Find(element => element.Text is not (null or "" or "\t")).Text.IsScenarioComment();
}
