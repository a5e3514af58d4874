namespace Quil.Engine;

/// <summary>What a control shows.</summary>
public sealed class GuiContent(string text = "", string tooltip = "")
{
    public string Text { get; set; } = text;

    public string Tooltip { get; set; } = tooltip;

    /// <summary>A square picture before the text.</summary>
    public Texture? Image { get; set; }

    public static implicit operator GuiContent(string text) => new(text);
}
