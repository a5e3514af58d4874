using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder;

/// <summary>
/// What the art shows just outside a run of a shape's outline: the one earlier shape in a plain opaque colour that is seen
/// there all along it, if there is one, over which the run's edge can fade as far in as out (<see cref="Fringe"/>).
/// </summary>
internal sealed class ShownOutside(IReadOnlyList<Shape> shown)
{
    /// <summary>
    /// How far out from the outline the shape must be seen, in the grid's units: half a pixel where the art's whole reach is
    /// 64 pixels, the least that the game draws a piece at; beyond that a fade of half a pixel takes too little to matter.
    /// </summary>
    private const double Depth = 16;

    /// <summary>How far out the nearest look goes: past the underlap, where the shape outside is cut.</summary>
    private const double Near = 1;

    private readonly Dictionary<int, IPointOnGeometryLocator> locators = [];

    /// <summary>The earlier shape seen outside every segment of the run, of those before <paramref name="before"/>; -1 for none.</summary>
    public int Along(IReadOnlyList<Coordinate> run, int before)
    {
        var found = -1;
        for (var i = 0; i + 1 < run.Count; i++)
        {
            var (from, to) = (run[i], run[i + 1]);
            var length = from.Distance(to);
            if (length == 0)
                continue;

            // The shape is on the run's left, so out is on its right.
            var (outX, outY) = ((to.Y - from.Y) / length, (from.X - to.X) / length);
            foreach (var depth in (ReadOnlySpan<double>)[Near, Depth])
            {
                var point = new Coordinate(((from.X + to.X) / 2) + (outX * depth), ((from.Y + to.Y) / 2) + (outY * depth));
                var at = At(point, before);
                if (at < 0 || (found >= 0 && at != found))
                    return -1;

                found = at;
            }
        }

        return found >= 0 && shown[found].Paint is { Kind: PaintKind.Solid, IsOpaque: true } ? found : -1;
    }

    /// <summary>The earlier shape whose shown part holds the point, the last drawn if several do; -1 for none.</summary>
    private int At(Coordinate point, int before)
    {
        for (var i = before - 1; i >= 0; i--)
        {
            if (!shown[i].Area.EnvelopeInternal.Contains(point))
                continue;

            if (!locators.TryGetValue(i, out var locator))
                locators[i] = locator = new IndexedPointInAreaLocator(shown[i].Area);

            if (locator.Locate(point) == Location.Interior)
                return i;
        }

        return -1;
    }
}
