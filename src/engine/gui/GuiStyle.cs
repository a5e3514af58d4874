namespace Quil.Engine;

/// <summary>The states in which a control can look different; the last four are those of a toggle that is on.</summary>
public enum GuiState
{
    Normal,
    Hover,
    Active,
    Focused,
    OnNormal,
    OnHover,
    OnActive,
    OnFocused,
}

/// <summary>The look and measures of a kind of control. Make a variant with <c>with</c>.</summary>
public sealed record GuiStyle
{
    private static TextLayout Layout => GameInstance.Current.Get<Scratch>().Layout;

    private Texture?[] backgrounds = new Texture?[Enum.GetValues<GuiState>().Length];

    public Color TextColor { get; init; } = Color.White;

    /// <summary>The em, in interface units.</summary>
    public float FontSize { get; init; } = 13;

    public TextAlignment Alignment { get; init; } = TextAlignment.Left;

    public bool WordWrap { get; init; }

    /// <summary>Room on each side, between the edge and the content.</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Room on each side, between the edge and the neighbours.</summary>
    public Vector2 Margin { get; init; } = new(2, 2);

    /// <summary>The least size, which is the thickness of a scrollbar.</summary>
    public Vector2 MinSize { get; init; }

    /// <summary>The background in a state; one that has none looks as in the normal state.</summary>
    public Texture? this[GuiState state]
    {
        get => backgrounds[(int)state] ?? backgrounds[0];
        set
        {
            // Variants share the array until one of them changes it.
            backgrounds = [.. backgrounds];
            backgrounds[(int)state] = value;
        }
    }

    /// <summary>The size of a control with this content, wrapped to a width if the style wraps.</summary>
    public Vector2 Measure(GuiContent content, float width = float.PositiveInfinity)
    {
        Layout.Source.Parse(content.Text, readTags: false);
        var size = Layout.Measure(Font.Default.Atlas, Format, width - 2 * Padding.X - ImageSide(content));
        size = new Vector2(size.X + ImageSide(content), Math.Max(size.Y, ImageSide(content)));
        return Vector2.Max(size + 2 * Padding, MinSize);
    }

    public void Draw(Rect area, GuiContent? content = null, GuiState state = GuiState.Normal)
    {
        if (Gui.Event.Type != GuiEventType.Repaint || !GuiSurface.Shows(area))
            return;
        if (this[state] is { } background)
            GuiSurface.Fill(area, Gui.Color * Gui.BackgroundColor, background);
        if (content is null)
            return;

        var (inner, side) = (new Rect(area.Position + Padding, area.Size - 2 * Padding), ImageSide(content));
        var tint = Gui.Color * Gui.ContentColor;
        if (content.Image is not null)
            GuiSurface.Fill(new Rect(inner.X, inner.Center.Y - side / 2, side, side), tint, content.Image);
        Layout.Source.Parse(content.Text, readTags: false);
        Layout.Place(Font.Default.Atlas, Format, new Rect(inner.X + side, -inner.YMax, inner.Width - side, inner.Height));
        foreach (var placed in Layout.Characters)
        {
            var quad = placed.Quad(FontSize);
            GuiSurface.Fill(quad with { Y = -quad.YMax }, tint * TextColor, Font.Default.Material, placed.Glyph.Uv);
        }
    }

    private TextFormat Format => new(FontSize, Alignment, WordWrap);

    private float ImageSide(GuiContent content) => content.Image is null ? 0 : FontSize * TextLayout.LineHeight;

    /// <summary>For the game's thread, which measures and draws every control in turn.</summary>
    private sealed class Scratch
    {
        public readonly TextLayout Layout = new();
    }
}
