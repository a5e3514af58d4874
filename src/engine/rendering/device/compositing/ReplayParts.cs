namespace Quil.Engine;

/// <summary>
/// Cuts the changed rectangles into the parts that the replay draws, each from a draw of its own: where the still layer
/// holds the same start of the list, the part starts with a copy of the layer and then the draws after what it holds
/// there, unless a fill above that covers all of the part. Parts drawn from the same draw, both from a copy or both not,
/// are one where they meet, since each call costs. What lies above the first draw of every part of a rectangle is drawn
/// once in the whole of it, after the parts: a mover above the layer's edges is sent once, rather than into each part
/// that it reaches.
/// </summary>
internal sealed class ReplayParts
{
    private readonly List<(RectInt Area, long Held)> held = [];
    private readonly List<(RectInt Area, long From)> merged = [];
    private readonly TileRegions tiles = new();

    /// <summary>
    /// This frame's parts, each with the first draw to draw in it and the end of its draws, in the order to draw them: the
    /// parts of a rectangle, then the rectangle itself from the highest of their first draws.
    /// </summary>
    public List<(RectInt Area, int First, int End)> Parts { get; } = [];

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
            // The parts in which the layer holds the same start of the list.
            var (left, bottom, right, top) = tiles.Under(area);
            for (var row = bottom; row <= top; row++)
            {
                for (var tile = (row * tiles.Columns) + left; tile <= (row * tiles.Columns) + right; tile++)
                    tiles.Keys[tile] = layer.EdgeOf(tile);
            }

            tiles.Split(area, -1, held);
            foreach (var (part, key) in held)
            {
                // From the last fill at or above the top of what the layer holds there: where that top is a fill, filling
                // the part again costs less than a copy.
                var edge = (int)key;
                var first = ScreenReplay.FirstSeenIn(draws, part, edge - 1);

                // The first draw, doubled, with the lowest bit set where the part starts with a copy of the layer.
                var from = first >= 0 ? (long)first << 1 : ((long)edge << 1) | (edge > 0 ? 1L : 0);
                tiles.Fill(part, from);
            }

            tiles.Split(area, -1, merged);
            var highest = 0;
            foreach (var (_, from) in merged)
                highest = Math.Max(highest, (int)(from >> 1));

            var end = merged.Count > 1 ? highest : int.MaxValue;
            foreach (var (part, from) in merged)
            {
                if ((from & 1) != 0)
                {
                    layer.Show(part, screen);
                    copied += (long)part.Width * part.Height;
                }

                if ((int)(from >> 1) < end)
                    Parts.Add((part, (int)(from >> 1), end));
            }

            if (merged.Count > 1)
                Parts.Add((area, highest, int.MaxValue));
        }

        return copied;
    }
}
