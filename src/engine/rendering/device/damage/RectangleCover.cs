namespace Quil.Engine;

/// <summary>Joins the rectangles that changed in a frame into a few that never overlap and cover them all.</summary>
internal sealed class RectangleCover
{
    // Each rectangle draws again what touches it, so they are kept to a few hundred: coarser ones would draw the pixels
    // between movers again, and a driver on the processor pays more for those than for the calls of finer ones.
    public const int MostRectangles = 256;

    // The side, in pixels, of the finest grid that changed rectangles are joined on. Cells of 4 and of 16 read the same
    // within the noise at rest, in two runs of the seven screens.
    private const int FinestCell = 8;

    // The most pixels that nothing touched which rectangles joined into one may draw again: each rectangle costs the calls
    // that draw again, whole, what touches it, and on a driver on the processor a call costs about as much as some
    // thousand pixels. With the join the boxes game, waiting, took 1.4 % of a core less on the game's thread, and 4 MiB less.
    private const int MostWaste = 1024;

    private readonly List<RectInt> touched = [];
    private readonly List<int> growing = [];
    private bool[] cells = [];

    public void Clear() => touched.Clear();

    /// <summary>Notes a rectangle that changed, which must lie within the screen given to <see cref="Join"/>.</summary>
    public void Add(RectInt pixels)
    {
        if (pixels.Width > 0 && pixels.Height > 0)
            touched.Add(pixels);
    }

    /// <summary>
    /// Covers the changed rectangles with a few that never overlap (a blend must not be drawn twice). Cells of a grid that
    /// any of them touches are joined into runs along each row, and a run grows up the rectangle below it that has its
    /// columns, or else joins the rectangles below that it reaches into the one around them all, where that draws few
    /// untouched pixels again, so a mover of many parts is one rectangle rather than a stack of thin ones, while two small
    /// changes far apart stay two small rectangles; the grid grows coarser until the rectangles are few enough.
    /// </summary>
    public void Join(RectInt screen, List<RectInt> into)
    {
        into.Clear();
        if (touched.Count == 0)
            return;

        for (var cell = FinestCell; ; cell *= 2)
        {
            var columns = (screen.Width + cell - 1) / cell;
            var rows = (screen.Height + cell - 1) / cell;
            if (cells.Length < columns * rows)
                cells = new bool[columns * rows];

            Array.Clear(cells, 0, columns * rows);
            foreach (var r in touched)
            {
                var (left, right) = ((r.X - screen.X) / cell, (r.XMax - 1 - screen.X) / cell);
                var (bottom, top) = ((r.Y - screen.Y) / cell, (r.YMax - 1 - screen.Y) / cell);
                for (var row = bottom; row <= top; row++)
                    Array.Fill(cells, true, (row * columns) + left, right - left + 1);
            }

            into.Clear();
            growing.Clear();
            for (var row = 0; row < rows; row++)
            {
                var y = screen.Y + (row * cell);
                var height = Math.Min(cell, screen.YMax - y);
                var stillGrowing = 0;
                for (var column = 0; column < columns;)
                {
                    if (!cells[(row * columns) + column])
                    {
                        column++;
                        continue;
                    }

                    var start = column;
                    while (column < columns && cells[(row * columns) + column])
                        column++;

                    var x = screen.X + (start * cell);
                    var run = new RectInt(x, y, Math.Min(column * cell, screen.Width) - (start * cell), height);
                    if (!Continue(run, stillGrowing, into, new Grid(screen, cell, columns, row)))
                    {
                        into.Add(run);
                        growing.Insert(stillGrowing, into.Count - 1);
                    }

                    stillGrowing++;
                }

                // What found no run above it this row is finished.
                growing.RemoveRange(stillGrowing, growing.Count - stillGrowing);
            }

            into.RemoveAll(r => r.Width == 0);

            if (into.Count <= MostRectangles || cell >= Math.Max(screen.Width, screen.Height))
                return;
        }
    }

    /// <summary>
    /// Grows a rectangle of the row below up over a run of this row: the one with the run's columns, or else all that the run
    /// reaches, joined with it into the rectangle around them, where that covers at most <see cref="MostWaste"/> pixels that
    /// they do not and reaches no other rectangle nor a touched cell of this row beside the run. False where none grows.
    /// </summary>
    private bool Continue(RectInt run, int stillGrowing, List<RectInt> into, Grid grid)
    {
        var (joined, first, reached) = (run, -1, 0L);
        for (var i = stillGrowing; i < growing.Count; i++)
        {
            var below = into[growing[i]];
            if (!IsBelow(below, run))
                continue;

            if (below.X == run.X && below.Width == run.Width)
            {
                into[growing[i]] = below with { Height = run.YMax - below.Y };
                (growing[i], growing[stillGrowing]) = (growing[stillGrowing], growing[i]);
                return true;
            }

            joined = RectInt.MinMax(
                Math.Min(joined.X, below.X), Math.Min(joined.Y, below.Y), Math.Max(joined.XMax, below.XMax), run.YMax);
            reached += (long)below.Width * below.Height;
            first = first < 0 ? i : first;
        }

        if (first < 0 || ((long)joined.Width * joined.Height) - reached - ((long)run.Width * run.Height) > MostWaste)
            return false;

        foreach (var other in into)
        {
            if (other.Overlaps(joined) && !IsBelow(other, run))
                return false;
        }

        var rowStart = grid.Row * grid.Columns;
        for (var x = joined.X; x < joined.XMax; x += grid.Cell)
        {
            if ((x < run.X || x >= run.XMax) && cells[rowStart + ((x - grid.Screen.X) / grid.Cell)])
                return false;
        }

        // Those joined give their places up, but for the first, which takes the joined rectangle and grows on.
        for (var i = growing.Count - 1; i > first; i--)
        {
            if (IsBelow(into[growing[i]], run))
            {
                into[growing[i]] = default;
                growing.RemoveAt(i);
            }
        }

        into[growing[first]] = joined;
        (growing[first], growing[stillGrowing]) = (growing[stillGrowing], growing[first]);
        return true;
    }

    /// <summary>
    /// Whether a rectangle reached the row below the run and shares a column with it: only those still growing reach that
    /// row, since one that no run grew is finished lower and one already grown reaches this row's top.
    /// </summary>
    private static bool IsBelow(RectInt area, RectInt run) => area.YMax == run.Y && area.X < run.XMax && area.XMax > run.X;

    /// <summary>The grid of one pass, and the row that it has reached.</summary>
    private readonly record struct Grid(RectInt Screen, int Cell, int Columns, int Row);
}
