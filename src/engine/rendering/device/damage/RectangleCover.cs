namespace Quil.Engine;

/// <summary>Joins the rectangles that changed in a frame into a few that never overlap and cover them all.</summary>
internal sealed class RectangleCover
{
    // Each rectangle draws again what touches it, so they are kept to a few hundred: coarser ones would draw the pixels
    // between movers again, and a driver on the processor pays more for those than for the calls of finer ones.
    public const int MostRectangles = 256;

    // The side, in pixels, of the finest grid that changed rectangles are joined on.
    private const int FinestCell = 8;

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
    /// columns, so two small changes far apart stay two small rectangles; the grid grows coarser until the rectangles are
    /// few enough.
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
                    if (!Continue(run, stillGrowing, into))
                    {
                        into.Add(run);
                        growing.Insert(stillGrowing, into.Count - 1);
                    }

                    stillGrowing++;
                }

                // What found no run above it this row is finished.
                growing.RemoveRange(stillGrowing, growing.Count - stillGrowing);
            }

            if (into.Count <= MostRectangles || cell >= Math.Max(screen.Width, screen.Height))
                return;
        }
    }

    /// <summary>
    /// Grows up over a run the rectangle of the row below with the run's columns; false where none has them. Those from the
    /// still growing on are the ones that reach that row: one that no run grew is finished lower, and one grown already
    /// reaches this row's top.
    /// </summary>
    private bool Continue(RectInt run, int stillGrowing, List<RectInt> into)
    {
        for (var i = stillGrowing; i < growing.Count; i++)
        {
            var below = into[growing[i]];
            if (below.X == run.X && below.Width == run.Width)
            {
                into[growing[i]] = below with { Height = run.YMax - below.Y };
                (growing[i], growing[stillGrowing]) = (growing[stillGrowing], growing[i]);
                return true;
            }
        }

        return false;
    }
}
