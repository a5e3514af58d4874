namespace Quil.Engine;

/// <summary>
/// Square tiles over the screen, each with a key, and the rectangles of a part of the screen in which the key is the same:
/// runs of tiles of one key along each row, and a run that repeats the one below grows upwards.
/// </summary>
internal sealed class TileRegions
{
    /// <summary>
    /// The side of a tile, in pixels: finer tiles follow a mover more closely but cut a rectangle into more parts, each of
    /// which costs the draws that touch it again. Tiles of 16 and of 64 took the game's seven screens at rest 4.6 to 5.3 %
    /// more of the processor than these, in real windows, in two runs.
    /// </summary>
    public const int Side = 32;

    private readonly List<int> growing = [];

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>The key of each tile, row by row from the bottom.</summary>
    public long[] Keys { get; private set; } = [];

    /// <summary>Lays tiles over a screen of a size; whether it differs from the last, which leaves the keys zero.</summary>
    public bool Fit(int width, int height)
    {
        var (columns, rows) = ((width + Side - 1) / Side, (height + Side - 1) / Side);
        if ((columns, rows) == (Columns, Rows))
            return false;

        (Columns, Rows, Keys) = (columns, rows, new long[columns * rows]);
        return true;
    }

    /// <summary>The tiles that a rectangle of the screen touches: the first and last column and row.</summary>
    public (int Left, int Bottom, int Right, int Top) Under(RectInt area) => (
        Math.Clamp(area.X / Side, 0, Columns - 1), Math.Clamp(area.Y / Side, 0, Rows - 1),
        Math.Clamp((area.XMax - 1) / Side, 0, Columns - 1), Math.Clamp((area.YMax - 1) / Side, 0, Rows - 1));

    /// <summary>Gives a key to every tile that a rectangle of the screen touches.</summary>
    public void Fill(RectInt area, long key)
    {
        var (left, bottom, right, top) = Under(area);
        for (var row = bottom; row <= top; row++)
            Keys.AsSpan((row * Columns) + left, right - left + 1).Fill(key);
    }

    /// <summary>
    /// Splits a rectangle of the screen into rectangles that never overlap, in each of which the tiles have one key, leaving
    /// out the tiles whose key is the one to skip.
    /// </summary>
    public void Split(RectInt area, long skip, List<(RectInt Area, long Key)> into)
    {
        into.Clear();
        growing.Clear();
        if (area.Width <= 0 || area.Height <= 0 || Columns == 0)
            return;

        var (left, bottom, right, top) = Under(area);
        for (var row = bottom; row <= top; row++)
        {
            var y = Math.Max(row * Side, area.Y);
            var height = Math.Min((row + 1) * Side, area.YMax) - y;
            var stillGrowing = 0;
            for (var column = left; column <= right;)
            {
                var key = Keys[(row * Columns) + column];
                var start = column;
                while (column <= right && Keys[(row * Columns) + column] == key)
                    column++;

                if (key == skip)
                    continue;

                var x = Math.Max(start * Side, area.X);
                var run = new RectInt(x, y, Math.Min(column * Side, area.XMax) - x, height);
                var below = FindGrowing(stillGrowing, run, key, into);
                if (below >= 0)
                {
                    var grown = into[growing[below]];
                    into[growing[below]] = (grown.Area with { Height = y + height - grown.Area.Y }, key);
                    (growing[below], growing[stillGrowing]) = (growing[stillGrowing], growing[below]);
                }
                else
                {
                    into.Add((run, key));
                    growing.Insert(stillGrowing, into.Count - 1);
                }

                stillGrowing++;
            }

            // What found no run above it this row is finished.
            growing.RemoveRange(stillGrowing, growing.Count - stillGrowing);
        }
    }

    private int FindGrowing(int from, RectInt run, long key, List<(RectInt Area, long Key)> into)
    {
        for (var i = from; i < growing.Count; i++)
        {
            var grown = into[growing[i]];
            if (grown.Key == key && grown.Area.X == run.X && grown.Area.Width == run.Width)
                return i;
        }

        return -1;
    }
}
