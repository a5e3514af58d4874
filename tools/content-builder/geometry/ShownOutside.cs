using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;

namespace Glyphora.ContentBuilder;

/// <summary>
/// What the art shows just outside a segment of a shape's outline: the one earlier shape in a plain opaque colour that is seen
/// there all along it, if there is one, over which the edge can fade as far in as out (<see cref="Fringe"/>).
/// </summary>
internal sealed class ShownOutside(IReadOnlyList<Shape> shown)
{
    /// <summary>
    /// How far out from the outline the shape must be seen, in the grid's units: a pixel or more where the art's whole reach
    /// is 64 pixels, the least that the game draws a piece at. Two edges that faded over one colour between them nearer than
    /// a pixel would each lay it on, and show more of it than there is.
    /// </summary>
    private const double Depth = 32;

    /// <summary>How far out the nearest look goes: past the underlap, where the shape outside is cut.</summary>
    private const double Near = 1;

    private readonly Dictionary<int, IPointOnGeometryLocator> locators = [];

    /// <summary>
    /// The earlier shape, of those before <paramref name="before"/>, seen all along outside the segment from one point to
    /// another, which has the shape on its left; -1 for none, or for one whose colour is not plain and opaque.
    /// </summary>
    public int Beside(Coordinate from, Coordinate to, int before)
    {
        var length = from.Distance(to);
        if (length == 0)
            return -1;

        var found = -1;
        var (outX, outY) = ((to.Y - from.Y) / length, (from.X - to.X) / length);
        foreach (var along in (ReadOnlySpan<double>)[0.25, 0.75])
        {
            foreach (var depth in (ReadOnlySpan<double>)[Near, Depth])
            {
                var point = new Coordinate(
                    from.X + ((to.X - from.X) * along) + (outX * depth), from.Y + ((to.Y - from.Y) * along) + (outY * depth));
                var at = At(point, before);
                if (at < 0 || (found >= 0 && at != found))
                    return -1;

                found = at;
            }
        }

        return shown[found].Paint is { Kind: PaintKind.Solid, IsOpaque: true } ? found : -1;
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
