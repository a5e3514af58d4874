/*
 * Slides a four-point window along an enumerator, reading one point ahead so that each step knows
 * whether another segment follows.
 */
namespace Quil.ToolKit.Extensions.Engine.SplineUtilities;

/// <summary>Walks control points as windows of four, each a curve from Point1 to Point2. The end points are doubled.</summary>
public sealed class CurveSegmentIterator<T>(IEnumerator<T> enumerator)
{
    public T Point0 = default!;
    public T Point1 = default!;
    public T Point2 = default!;
    public T Point3 = default!;

    private bool nextSegment;

    public CurveSegmentIterator(IEnumerable<T> points) : this(points.GetEnumerator())
    {
    }

    public bool MoveNext()
    {
        // False before the first segment and after the last, so the final call relies on the spent
        // enumerator returning false again.
        if (nextSegment)
            (Point0, Point1, Point2) = (Point1, Point2, Point3);
        else if (!ReadFirstSegment())
            return false;

        // Points A, B, C give the windows A A B C and A B C C; a lone point gives none.
        nextSegment = enumerator.MoveNext();
        Point3 = nextSegment ? enumerator.Current : Point2;
        return true;
    }

    private bool ReadFirstSegment()
    {
        if (!enumerator.MoveNext())
            return false;

        Point0 = Point1 = Point2 = Point3 = enumerator.Current;
        if (!enumerator.MoveNext())
            return false;

        Point2 = enumerator.Current;
        return true;
    }
}
