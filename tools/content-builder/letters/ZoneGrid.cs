namespace Glyphora.ContentBuilder.Letters;

/// <summary>Square cells over a letter's colouring zone, counted from its bottom left corner.</summary>
internal sealed record ZoneGrid(Rect Area, float Cell)
{
    private const float Margin = 40;
    private const float MapCell = 16;
    private const int TexelsPerMapCell = 4;

    public int Width { get; } = (int)MathF.Round(Area.Width / Cell);

    public int Height { get; } = (int)MathF.Round(Area.Height / Cell);

    public int Count => Width * Height;

    /// <summary>The coarse grid on which completeness is counted.</summary>
    public static ZoneGrid ForMap(LetterBody body)
    {
        var bounds = body.Silhouette.EnvelopeInternal;
        return new(Rect.MinMax(-Out(-bounds.MinX), -Out(-bounds.MinY), Out(bounds.MaxX), Out(bounds.MaxY)), MapCell);

        static float Out(double edge) => MathF.Ceiling(((float)edge + Margin) / MapCell) * MapCell;
    }

    /// <summary>The fine grid of the region texture, over the same area.</summary>
    public static ZoneGrid ForField(Rect area) => new(area, MapCell / TexelsPerMapCell);

    public int Index(int x, int y) => x + y * Width;

    public Vector2 Middle(int x, int y) => Area.Min + new Vector2(x + 0.5f, y + 0.5f) * Cell;

    /// <summary>The cell under a point, or the nearest one.</summary>
    public Vector2Int CellAt(Vector2 point) => new(
        Math.Clamp((int)((point.X - Area.X) / Cell), 0, Width - 1),
        Math.Clamp((int)((point.Y - Area.Y) / Cell), 0, Height - 1));
}
