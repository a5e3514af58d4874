/*
 * Drives foreach loops with an inner and an outer counter; the corners are put in walking order on
 * entry and Current swaps them back, so MoveNext needs no case for columns.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Visits a region from its Min corner towards its excluded Max corner, backwards on a flipped axis.</summary>
internal struct RegionWalk
{
    private readonly Int2D start;
    private readonly Int2D end;
    private readonly Int2D step;
    private readonly bool columnMajor;
    private int inner;
    private int outer;

    public RegionWalk(IntRect region, bool columnMajor = false)
    {
        this.columnMajor = columnMajor;
        start = Oriented(region.Min.X, region.Min.Y);
        end = Oriented(region.Max.X, region.Max.Y);
        step = new Int2D(start.X < end.X ? 1 : -1, start.Y < end.Y ? 1 : -1);
        // One step before the start, since foreach calls MoveNext before it reads Current.
        inner = start.X - step.X;
        // An empty inner axis puts the outer counter at its end, so the first MoveNext returns
        // false.
        outer = start.X == end.X ? end.Y : start.Y;
    }

    public readonly Int2D Current => Oriented(inner, outer);

    public readonly RegionWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        inner += step.X;
        if (inner == end.X && outer != end.Y)
        {
            inner = start.X;
            outer += step.Y;
        }

        return outer != end.Y;
    }

    private readonly Int2D Oriented(int first, int second) => columnMajor ? new Int2D(second, first) : new Int2D(first, second);
}
