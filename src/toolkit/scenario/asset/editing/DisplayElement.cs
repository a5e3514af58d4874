namespace Quil.ToolKit.Scenario.TextWithFields;

/// <summary>A letter or a field of a script, as an editor has laid it out.</summary>
public record struct DisplayElement(GuiStyle? GUIStyle, string Text, Rect Rect, object? State, int YMinL, int YMaxL)
{
    /// <summary>The element's width, over the height of its row.</summary>
    public readonly Rect RectL => Rect.MinMax(Rect.XMin, YMinL, Rect.XMax, YMaxL);

    public readonly bool IsMeta => TextWithFields.IsMeta(Text);

    public override readonly string ToString() => Text;
}
