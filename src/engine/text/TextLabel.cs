namespace Quil.Engine;

/// <summary>
/// Draws <see cref="RichText"/> in the rectangle beside it, or around its origin when it has none. Every measure is right
/// at once after any change, also in a template.
/// </summary>
public sealed class TextLabel : Graphic
{
    /// <summary>A font size of ten makes an em one local unit.</summary>
    public const float PointsPerUnit = 10;

    private readonly TextLayout layout = new();
    private Settings laidOut;
    private float em;

    [Serialized]
    private float fontSize = 360;

    [Serialized]
    public string Text { get; set => Relayout(ref field, value); } = "";

    /// <summary>Null is <see cref="Font.Default"/>.</summary>
    [Serialized]
    public Font? Font { get; set => Relayout(ref field, value); }

    /// <summary>In points. With <see cref="AutoSize"/> it reads as the size that fits.</summary>
    public float FontSize
    {
        get
        {
            if (AutoSize)
                LayOut();
            return AutoSize ? em * PointsPerUnit : fontSize;
        }
        set => Relayout(ref fontSize, value);
    }

    /// <summary>Takes the largest size within the limits at which the text fits its rectangle.</summary>
    [Serialized]
    public bool AutoSize { get; set => Relayout(ref field, value); }

    [Serialized]
    public float MinFontSize { get; set => Relayout(ref field, value); } = 100;

    [Serialized]
    public float MaxFontSize { get; set => Relayout(ref field, value); } = 720;

    [Serialized]
    public TextAlignment Alignment { get; set => Relayout(ref field, value); } = TextAlignment.Center;

    [Serialized]
    public bool WordWrap { get; set => Relayout(ref field, value); } = true;

    /// <summary>Extra room between lines, in hundredths of an em.</summary>
    [Serialized]
    public float LineSpacing { get; set => Relayout(ref field, value); }

    /// <summary>Extra room between characters, in hundredths of an em.</summary>
    [Serialized]
    public float CharacterSpacing { get; set => Relayout(ref field, value); }

    /// <summary>The local box around the lines.</summary>
    public Bounds TextBounds => new(LayOut().Extent.Center, layout.Extent.Size);

    /// <summary>The height that the lines take at the rectangle's width.</summary>
    public float PreferredHeight => LayOut().Extent.Height;

    public int LineCount => LayOut().LineCount;

    /// <summary>The ids of the text's links, in order.</summary>
    public IReadOnlyList<string> LinkIds => LayOut().Source.LinkIds;

    /// <summary>The characters that are shown, in local space.</summary>
    public ReadOnlySpan<PlacedCharacter> Characters => LayOut().Characters;

    protected internal override Mesh? CurrentMesh
    {
        get
        {
            LayOut();
            return base.CurrentMesh;
        }
    }

    protected internal override Material FallbackMaterial => (Font ?? Font.Default).Material;

    /// <summary>The index in <see cref="LinkIds"/> of the link at a screen point, or -1.</summary>
    public int FindLink(Vector2 screenPoint, Camera? camera)
    {
        if (ScreenToLocal(screenPoint, camera) is not { } point)
            return -1;
        foreach (var placed in Characters)
        {
            if (placed.Character.Link >= 0 && placed.Cell.Contains(point))
                return placed.Character.Link;
        }
        return -1;
    }

    protected override bool Covers(Vector2 localPoint) => LayOut().Extent.Contains(localPoint);

    protected override void Populate(MeshBuilder builder)
    {
        if (laidOut.HasBacking)
            AddLetters(builder, TextShader.BackingShift);
        AddLetters(builder, 0);
    }

    /// <summary>Sets what the lines are laid out from, and tells the cameras if it is new.</summary>
    private void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        NoteLookChanged();
    }

    private TextLayout LayOut()
    {
        var (atlas, box) = ((Font ?? Font.Default).Atlas, Rect);
        var largest = Math.Max(AutoSize ? MaxFontSize : fontSize, 0.01f) / PointsPerUnit;
        var format = new TextFormat(largest, Alignment, WordWrap && box.Width > 0, LineSpacing / 100, CharacterSpacing / 100);
        var smallest = AutoSize && box.Width > 0 ? MinFontSize / PointsPerUnit : largest;
        var wanted = new Settings(Text, Font, format, box, smallest, SharedMaterial is { } look && TextShader.HasBacking(look));
        if (wanted != laidOut)
        {
            laidOut = wanted;
            layout.Source.Parse(Text);
            em = smallest < largest ? layout.LargestFittingEm(atlas, format, box.Size, smallest) : largest;
            layout.Place(atlas, format with { Em = em }, box);
            MarkChanged();
        }
        return layout;
    }

    private void AddLetters(MeshBuilder builder, float uShift)
    {
        var solid = new Rect((Font ?? Font.Default).Atlas[GlyphAtlas.Block].Uv.Center, Vector2.Zero);
        foreach (var placed in layout.Characters)
        {
            var color = placed.Character.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
            if (placed.Glyph.IsVisible)
                builder.AddRectangle(placed.Quad(em), color, placed.Glyph.Uv with { X = placed.Glyph.Uv.X + uShift });
            if (placed.Character.IsUnderlined && uShift == 0)
                builder.AddRectangle(
                    new Rect(placed.Pen.X, placed.Pen.Y - 0.2f * em, placed.Cell.Width, 0.08f * em), color, solid);
        }
    }

    private readonly record struct Settings(
        string Text, Font? Font, TextFormat Format, Rect Box, float SmallestEm, bool HasBacking);
}
