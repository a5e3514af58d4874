namespace Quil.Engine;

/// <summary>
/// Cuts the changed rectangles into the parts that the replay draws, each from a draw of its own: where the still layer
/// holds the same start of the list, the part starts with a copy of the layer and then the draws after what it holds
/// there, unless a fill or a cover lies above it. Parts drawn from the same draw, both from a copy or both not, are one
/// where they meet, since each call costs.
/// </summary>
internal sealed class ReplayParts
{
    private readonly List<(RectInt Area, long Held)> held = [];
    private readonly List<(RectInt Area, long From)> merged = [];
    private readonly TileRegions tiles = new();

    /// <summary>This frame's parts, each with the first draw to draw in it.</summary>
    public List<(RectInt Area, int First)> Parts { get; } = [];

    /// <summary>
    /// Cuts the changed rectangles into parts, and has the layer show itself where a part starts with a copy of it, all
    /// in one draw before any part's own draws; gives the pixels copied.
    /// </summary>
    public long Cut(IReadOnlyList<RectInt> damage, FrameDraws draws, StillLayer layer, RectInt screen)
    {
        Parts.Clear();
        tiles.Fit(screen.Width, screen.Height);
        var copied = 0L;
        foreach (var area in damage)
        {
            layer.Split(area, held);
            foreach (var (part, key) in held)
            {
                var edge = (int)key;
                var first = ScreenReplay.FirstSeenIn(draws, part, edge);

                // Where all that the layer holds in a part is a fill, filling it again costs less than a copy.
                if (first < 0 && edge > 0 && ScreenReplay.IsFillOf(draws, part, edge - 1))
                    first = edge - 1;

                // The first draw, doubled, with the lowest bit set where the part starts with a copy of the layer.
                var from = first >= 0 ? (long)first << 1 : ((long)edge << 1) | (edge > 0 ? 1L : 0);
                var (left, bottom, right, top) = tiles.Under(part);
                for (var row = bottom; row <= top; row++)
                    tiles.Keys.AsSpan((row * tiles.Columns) + left, right - left + 1).Fill(from);
            }

            tiles.Split(area, -1, merged);
            foreach (var (part, from) in merged)
            {
                if ((from & 1) != 0)
                {
                    layer.Show(part, screen);
                    copied += (long)part.Width * part.Height;
                }

                Parts.Add((part, (int)(from >> 1)));
            }
        }

        return copied;
    }
}
