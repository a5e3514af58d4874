namespace Quil.Engine;

/// <summary>
/// Hands out rectangles of a texture in shelves: rows of one height each, from a few heights, each twice the one two before
/// it, cut from left to right. A freed rectangle is taken again by one that fits its shelf and width, and freed neighbours
/// join; a shelf that empties takes rectangles of any height that it holds, the least tall such shelf first, and once no
/// new shelf fits, a rectangle goes beside others of another height on a shelf tall enough for it.
/// </summary>
internal sealed class AtlasShelves(int width, int height)
{
    // Widths are counted in steps of this many pixels, so that freed rectangles fit others of about their size.
    private const int Step = 8;
    private static readonly int[] Heights = [16, 24, 32, 48, 64, 96, 128, 192, 256, 384, 512];

    private readonly List<Shelf> shelves = [];
    private int top;

    /// <summary>The tallest rectangle that is handed out.</summary>
    public static int Tallest => Heights[^1];

    /// <summary>How many rectangles are out.</summary>
    public int Count { get; private set; }

    /// <summary>Finds room for a rectangle; false when there is none.</summary>
    public bool TryTake(int w, int h, out RectInt area)
    {
        area = default;
        var (rounded, tall) = ((w + Step - 1) / Step * Step, TallFor(h));
        if (rounded > width || tall == 0)
            return false;

        // A shelf of the height with room for the width, else the least tall empty one, so that a tall shelf is left for
        // tall rectangles.
        var shelf = OfHeight(tall, rounded) ?? LeastTall(tall, rounded, static (each, _) => each.Live == 0);
        if (shelf is null && top + tall <= height)
        {
            shelf = new Shelf(top, tall, width);
            shelves.Add(shelf);
            top += tall;
        }

        // Each rectangle has columns of a shelf to itself, so one taller than the rest of it fits beside them as well.
        shelf ??= LeastTall(tall, rounded, static (each, w) => each.Live > 0 && each.Fits(w));
        if (shelf is null)
            return false;

        if (shelf.Live == 0)
            shelf.Reset(tall);

        Count++;
        area = new RectInt(shelf.Take(rounded), shelf.Y, rounded, tall);
        return true;
    }

    // A picture is made in nearly every picture shown at rest, so finding it room captures nothing and allocates nothing.

    /// <summary>The height of the shelves that a rectangle so tall goes on; 0 where it is taller than any.</summary>
    private static int TallFor(int h)
    {
        foreach (var tall in Heights)
        {
            if (tall >= h)
                return tall;
        }

        return 0;
    }

    /// <summary>The first shelf of a height, holding rectangles, with room for a width; null if none has.</summary>
    private Shelf? OfHeight(int tall, int w)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Height == tall && shelf.Live > 0 && shelf.Fits(w))
                return shelf;
        }

        return null;
    }

    /// <summary>The least tall of the shelves tall enough for a height that also pass a test; null if none does.</summary>
    private Shelf? LeastTall(int tall, int w, Func<Shelf, int, bool> passes)
    {
        Shelf? found = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Room >= tall && passes(shelf, w) && (found is null || shelf.Room < found.Room))
                found = shelf;
        }

        return found;
    }

    /// <summary>Gives back a rectangle that <see cref="TryTake"/> handed out.</summary>
    public void Give(RectInt area)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Y == area.Y)
                shelf.Give(area.X, area.Width);
        }

        Count--;
    }

    /// <summary>One row of rectangles of one height, with what was freed in it.</summary>
    private sealed class Shelf(int y, int room, int width)
    {
        private readonly List<(int X, int Width)> freed = [];
        private int end;

        public int Y => y;

        /// <summary>The height that it was last cut for, at most <see cref="Room"/>; rectangles of others may lie beside them.</summary>
        public int Height { get; private set; } = room;

        /// <summary>How tall the shelf is.</summary>
        public int Room { get; } = room;

        /// <summary>How many of its rectangles are out.</summary>
        public int Live { get; private set; }

        public bool Fits(int w) => end + w <= width || FreedFor(w) >= 0;

        public int Take(int w)
        {
            Live++;
            var at = FreedFor(w);
            if (at < 0)
            {
                end += w;
                return end - w;
            }

            var (x, room) = freed[at];
            if (room == w)
                freed.RemoveAt(at);
            else
                freed[at] = (x + w, room - w);

            return x;
        }

        private int FreedFor(int w)
        {
            for (var i = 0; i < freed.Count; i++)
            {
                if (freed[i].Width >= w)
                    return i;
            }

            return -1;
        }

        public void Give(int x, int w)
        {
            if (--Live == 0)
            {
                Reset(Height);
                return;
            }

            // Freed neighbours join, and room freed at the end of what was cut goes back to it.
            for (var i = freed.Count - 1; i >= 0; i--)
            {
                var (fx, fw) = freed[i];
                if (fx + fw == x || x + w == fx)
                {
                    (x, w) = (Math.Min(fx, x), fw + w);
                    freed.RemoveAt(i);
                }
            }

            if (x + w == end)
                end = x;
            else
                freed.Add((x, w));
        }

        public void Reset(int tall)
        {
            (Height, end, Live) = (tall, 0, 0);
            freed.Clear();
        }
    }
}
