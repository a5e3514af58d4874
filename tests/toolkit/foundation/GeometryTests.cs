/*
 * Pins the arithmetic of integer points and rectangles, segment tests, float packing, spline
 * weights and curve windows. The tests are independent and need no game loop; they compare results
 * with worked values, mostly at edges such as halves, overflow, touching borders and zero lengths.
 * Only the interpolator and the window iterator carry state from one call to the next within a
 * test.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Extensions.Engine.SplineUtilities;

namespace Glyphora.Tests.Foundation;

public class GeometryTests
{
    [Fact]
    public void IntegerPointsRoundTruncateAndWrap()
    {
        // Division drops the fraction towards zero: 3.5 gives 3 and -3.5 gives -3.
        Assert.Equal(new Int2D(3, -3), new Int2D(7, -7) / 2);
        // Halves go to the even neighbour, so 2.5 becomes 2 and -3.5 becomes -4.
        Assert.Equal(new Int2D(2, -4), Int2D.Round(new(2.5f, -3.5f)));
        Assert.Equal(new Int2D(-1, 1), (Int2D)new Vector2(-1.7f, 1.7f));
        Assert.Equal(new Int2D(1, 9), new Int2D(1, 2) { [1] = 9 });
        Assert.Equal(new Short2D(-32768, 0), new Short2D(32767, 0) + new Short2D(1, 0));
        // The cast keeps the low 16 bits: 65537 is 65536 + 1, which leaves 1.
        Assert.Equal(new Short2D(1, -1), (Short2D)new Int2D(65537, -65537));
        // The gap of 65535 does not fit in 16 bits and wraps to a length of 1.
        Assert.Equal(1, Short2D.Distance(new(-32768, 0), new(32767, 0)));
        Assert.Equal("Invalid index: 2", Assert.Throws<IndexOutOfRangeException>(() => new Int2D()[2]).Message);
    }

    [Fact]
    public void AnIntegerRectangleExcludesItsUpperEdgesButOverlapsWhatTouchesThem()
    {
        IntRect rect = new(0, 0, 10, 10), beside = new(10, 0, 5, 5);

        Assert.False(rect.Contains(new Int2D(10, 5)));
        Assert.True(rect.Contains(new Int2D(10, 5), maxEdge: true));
        // Both share the line x = 10, which counts as overlap even though Contains leaves that
        // edge out; their intersection therefore has width 0.
        Assert.True(rect.Overlaps(beside));
        Assert.False(rect.Overlaps(beside with { X = 11 }));
        Assert.Equal(new IntRect(10, 0, 0, 5), rect.Intersection(beside));
    }

    [Fact]
    public void IntegerRectanglesGrowRoundAndUnflip()
    {
        // The empty rectangle adds no origin of its own. After the point (2, 3) and a rectangle
        // reaching from (4, 1) to (6, 2), the span is 2 to 6 by 1 to 3.
        var grown = IntRect.Empty;
        grown.Encapsulate(2, 3);
        grown.Encapsulate(new IntRect(4, 1, 2, 1));

        Assert.Equal("IntRect(2, 1, 4, 2)", grown.ToString());
        // Floor shrinks inwards and Ceil grows outwards: the span 0.5 to 2.5 becomes 1 to 2 here
        // and 0 to 3 below.
        Assert.Equal(new IntRect(1, 1, 1, 1), IntRect.Floor(new Rect(0.5f, 0.5f, 2, 2)));
        Assert.Equal(new IntRect(0, 0, 3, 3), IntRect.Ceil(new Rect(0.5f, 0.5f, 2, 2)));
        Assert.Equal(new IntRect(1, 2, 4, 3), new IntRect(5, 5, -4, -3).Abs);
        Assert.Equal(Rect.MinMax(-2, -1, 2, 6), new Rect(0, 0, 1, 1).Encapsulate(-1, 5).Expand(1));
        Assert.Equal(0b1101UL, BitMask.Make(3, 0, 1));
    }

    [Theory]
    [InlineData(1, -1, 1, 1, true)]
    [InlineData(1, 0, 5, 0, true)]
    [InlineData(3, 0, 1, 0, true)]
    [InlineData(2, 0, 2, 5, true)]
    [InlineData(-1, 0, 3, 0, true)]
    [InlineData(3, 0, 5, 0, false)]
    [InlineData(3, 0, 1, 1, false)]
    [InlineData(0, 1, 2, 1, false)]
    [InlineData(1, 2, 1, 1, false)]
    public void SegmentsIntersectWhenTheyShareAPoint(float x1, float y1, float x2, float y2, bool expected)
    {
        // The fixed segment runs from 0 to 2 on the x axis. Touching ends and collinear overlap
        // count, while a collinear piece from 3 to 5 does not. Swapping the segments must not
        // change the answer.
        Assert.Equal(expected, MathUtils.LinesIntersect(new(0, 0), new(2, 0), new(x1, y1), new(x2, y2)));
        Assert.Equal(expected, MathUtils.LinesIntersect(new(x1, y1), new(x2, y2), new(0, 0), new(2, 0)));
    }

    [Fact]
    public void MeasuresToSegmentsAndCrossesLines()
    {
        Assert.Equal(3, MathUtils.DistanceToSegment(Vector3.Zero, new(4, 0), new(1, 3)));
        // The nearest point is the end (4, 0), not the foot of the perpendicular, so the distance
        // is that of a 3-4-5 triangle.
        Assert.Equal(5, MathUtils.DistanceToSegment(Vector3.Zero, new(4, 0), new(7, 4)));
        Assert.Equal(5, MathUtils.DistanceToSegment(Vector3.Zero, Vector3.Zero, new(3, 4)));
        // Lines have no ends here: they meet at (5, 5), outside both pairs of points.
        Assert.Equal(new Vector2(5, 5), MathUtils.LineLineIntersection(new(0, 0), new(1, 1), new(5, 0), new(5, 1)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.123456f, 0.123456f)]
    [InlineData(7, 1)]
    public void ANumberSurvivesBeingPackedIntoBytes(float value, float expected)
    {
        // Going through Color32 cuts the channels to 8 bits, so the packing has to survive that
        // loss. A value of 7 is clamped to 1.
        Color stored = (Color32)(Color)MathUtils.EncodeFloatRgba(value);
        Assert.Equal(expected, MathUtils.DecodeFloatRgba(stored), 1e-6f);
    }

    [Theory]
    [InlineData(SplineType.Linear, 0, 0.75f, 0.25f, 0)]
    [InlineData(SplineType.Cubic, -0.140625f, 0.890625f, 0.296875f, -0.046875f)]
    [InlineData(SplineType.Catmull, -0.0703125f, 0.8671875f, 0.2265625f, -0.0234375f)]
    [InlineData(SplineType.Hermite, -0.0703125f, 0.8671875f, 0.2265625f, -0.0234375f)]
    public void SplinesRunFromTheSecondPointToTheThird(SplineType type, float w0, float w1, float w2, float w3)
    {
        var spline = new SplineInterpolator(type);
        // The vector holds the weights of four points. At 0 the second point has full weight and
        // at 1 the third, so neighbouring pieces join.
        Assert.Equal([new(0, 1, 0, 0), new(w0, w1, w2, w3), new(0, 0, 1, 0)], new[] { spline[0], spline[0.25f], spline[1] });
    }

    [Fact]
    public void TensionAndBiasStayForLaterCalls()
    {
        var spline = new SplineInterpolator(SplineType.Hermite);
        // The read is made for its side effect: tension 1 stays set and flattens the tangents,
        // leaving plain halves at the middle.
        _ = spline[0, tension: 1];
        Assert.Equal(new Vector4(0, 0.5f, 0.5f, 0), spline[0.5f]);
        Assert.Equal(new Vector4(-0.125f, 0.75f, 0.375f, 0), spline[0.5f, tension: 0, bias: 1]);
    }

    [Theory]
    [InlineData("abcd", "aabc abcd bcdd")]
    [InlineData("ab", "aabb")]
    [InlineData("a", "")]
    public void WindowsDoubleTheEndPoints(string points, string expected)
    {
        // Four points give three windows and one point gives none; the first and last points are
        // repeated to fill the missing neighbours.
        var (window, seen) = (new CurveSegmentIterator<char>(points), new List<string>());
        while (window.MoveNext())
            seen.Add($"{window.Point0}{window.Point1}{window.Point2}{window.Point3}");
        Assert.Equal(expected, string.Join(' ', seen));
    }
}
