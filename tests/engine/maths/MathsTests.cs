/*
 * Checks the vectors, rotations, matrices, shapes, colours and curves against values that can be
 * worked out by hand. Each test builds its own values and shares no state, so they run in any
 * order and need no scene. Near.Equal takes results that carry rounding from trigonometry, while a
 * plain Assert.Equal demands the exact value unless it is given a tolerance.
 */
namespace Glyphora.Tests.Engine;

public class MathsTests
{
    [Fact]
    public void VectorsCompareTolerantlyButEqualsIsExact()
    {
        Vector3 a = new(1, 2, 3), nudged = a with { X = 1.000001f }, undefined = a with { Y = float.NaN };

        Assert.True(a == nudged);
        Assert.False(a.Equals(nudged));
        // float.Equals calls two NaNs equal, so equality built on it would fail here; the
        // components have to compare as the == operator of float does.
        Assert.False(undefined.Equals(undefined));
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0).Normalized);
    }

    [Fact]
    public void MovesLandExactlyAndNeverOvershoot()
    {
        // The start lies about 1.61 from the target, so steps of 0.03 arrive on the 54th frame,
        // and the remaining frames prove that the position then stays put.
        Vector3 target = new(0.1f, 0.7f, -0.3f), position = Vector3.One;
        float value = 0, velocity = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            position = Vector3.MoveTowards(position, target, 0.03f);
            // The velocity carries over from frame to frame by reference; the range check then
            // fails if a step goes backwards or past 10.
            var next = Maths.SmoothDamp(value, 10, ref velocity, 0.2f, float.PositiveInfinity, 1 / 60f);
            Assert.InRange(next, value, 10);
            value = next;
        }

        Assert.Equal(target, position);
        Assert.Equal(10, value, 0.01f);
    }

    [Fact]
    public void AnglesAndRangesWrap()
    {
        // Differences fall above -180 and up to 180 inclusive, so a half turn either way reads as
        // 180.
        Assert.Equal([20, -20, 180], [Maths.DeltaAngle(350, 10), Maths.DeltaAngle(10, 350), Maths.DeltaAngle(0, -180)]);
        // PingPong(5, 3) climbs to 3 and comes back 2, giving 1.
        Assert.Equal([2, 1, 1], [Maths.Repeat(-1, 3), Maths.PingPong(5, 3), Maths.PingPong(-1, 3)]);
        // Halves round to the even neighbour.
        Assert.Equal([2, 4, -2], [Maths.RoundToInt(2.5f), Maths.RoundToInt(3.5f), Maths.RoundToInt(-2.5f)]);
    }

    /// <summary>
    /// With x at 90 or -90 the y and z turns share one axis, so only their combination survives: it
    /// reads back as y, 50 - 20 = 30 or 50 + 20 = 70, with z at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -30, 0, 0, 330)]
    [InlineData(0, 0, 360, 0, 0, 0)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(20, 130, 250, 20, 130, 250)]
    [InlineData(-40, -10, 5, 320, 350, 5)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(-90, 50, 20, 270, 70, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, 1e-3f);

    [Fact]
    public void RotationsTurnAboutZThenXThenY()
    {
        Near.Equal(Vector3.Up, Quaternion.Euler(0, 0, 90) * Vector3.Right);
        // Z takes right to up, x takes up to forward and y takes forward to right; another order
        // ends elsewhere.
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        // Opposite directions have no cross product to serve as the axis, so this case needs one
        // chosen for it.
        Near.Equal(Vector3.Left, Quaternion.FromToRotation(Vector3.Right, Vector3.Left) * Vector3.Right);
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(30, Vector3.Zero));
    }

    [Fact]
    public void SlerpTakesTheShortWayAndMayRunPastItsEnd()
    {
        Quaternion from = Quaternion.Euler(0, 0, 350), to = Quaternion.Euler(0, 0, 30);

        Assert.Equal(40, Quaternion.Angle(from, to), 0.01f);
        // Three quarters of the 40 degrees from 350 is 30, which passes 360 and reads 20.
        Assert.Equal(20, Quaternion.Slerp(from, to, 0.75f).EulerAngles.Z, 0.01f);
        Assert.Equal(70, Quaternion.SlerpUnclamped(from, to, 2).EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void MatricesScaleThenRotateThenTranslate()
    {
        Vector3 position = new(1, 2, 3), scale = new(2, 3, 4), point = new(5, -6, 7);
        var rotation = Quaternion.Euler(20, 130, 250);
        var matrix = Matrix4x4.TRS(position, rotation, scale);

        Near.Equal(position + rotation * (scale * point), matrix.MultiplyPoint(point));
        Near.Equal(point, matrix.Inverse.MultiplyPoint(matrix.MultiplyPoint(point)));
        Near.Equal(new Vector4(1, 2, 3, 1), matrix * new Vector4(0, 0, 0, 1));
        Near.Equal(scale, matrix.LossyScale);
        Assert.True(matrix == Matrix4x4.Translate(position) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(scale));
        Assert.Equal(0, Quaternion.Angle(rotation, matrix.Rotation));
        Assert.Equal(2, matrix[1, 3]);
        // A scale flat in z can't be undone, and the inverse reports that as the zero matrix.
        Assert.Equal(Matrix4x4.Zero, Matrix4x4.Scale(new Vector3(1, 1, 0)).Inverse);
    }

    [Fact]
    public void SettingAnEdgeKeepsTheOppositeOne()
    {
        // The rectangle spans 1 to 11 and 2 to 22, so the moved edges leave a width of 11 - 3 and
        // a height of 7 - 2.
        Assert.Equal(new Rect(3, 2, 8, 5), new Rect(1, 2, 10, 20) with { XMin = 3, YMax = 7 });
        Assert.Equal(new Vector3(1, 1, 1), (new Bounds(Vector3.Zero, Vector3.One * 2) with { Min = Vector3.Zero }).Max);
    }

    [Fact]
    public void RaysMeetOnlyWhatLiesAhead()
    {
        // The direction is 2 long, yet the distances below are in world units: 5 to the flat box,
        // not 2.5.
        var ray = new Ray(new Vector3(0, 0, -5), new Vector3(0, 0, 2));

        Assert.True(new Bounds(Vector3.Zero, new Vector3(2, 2, 0)).IntersectRay(ray, out var distance));
        Assert.Equal(5, distance);
        Assert.False(new Bounds(new Vector3(3, 0, 0), Vector3.One).IntersectRay(ray, out _));
        Assert.True(new Plane(Vector3.Back, new Vector3(9, 9, 1)).Raycast(ray, out distance));
        Assert.Equal(6, distance);
        Assert.False(new Plane(Vector3.Back, new Vector3(0, 0, -6)).Raycast(ray, out _));
    }

    /// <summary>
    /// Short forms double each digit, and a missing alpha means opaque.
    /// </summary>
    [Theory]
    [InlineData("#4a2c3f", "4A2C3FFF")]
    [InlineData("#4a2c3f80", "4A2C3F80")]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("#f804", "FF880044")]
    [InlineData("Orange", "FFA500FF")]
    [InlineData("#12345", null)]
    [InlineData("#12345g", null)]
    [InlineData("4a2c3f", null)]
    public void ReadsHtmlColours(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParseHtml(text, out var color) ? color.ToHtml(withAlpha: true) : null);

    [Fact]
    public void FloatColoursAreClampedAndRoundedToBytes() =>
        Assert.Equal(new Color32(0, 255, 128, 64), (Color32)new Color(-1, 2, 0.5f, 0.25f));

    [Fact]
    public void CurvesFollowTheirTangentsAndHoldTheirEnds()
    {
        // The keys come out of time order and must be sorted before evaluation.
        var straight = Curve.Linear((2, 0), (0, 4), (6, 8));
        var stepped = new Curve(new(0, 1, 0, float.PositiveInfinity), new(1, 5));

        Assert.Equal([4, 3, 0, 2, 8], new float[] { -1, 0.5f, 2, 3, 9 }.Select(straight.Evaluate));
        // A quarter of the way, 3t² - 2t³ is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, Curve.EaseInOut(0, 0, 4, 1).Evaluate(1));
        // An infinite tangent holds the value until the next key. This runs before AddKey changes
        // the curve.
        Assert.Equal([1, 5], new[] { 0.99f, 1 }.Select(stepped.Evaluate));
        Assert.Equal([1, -1], [stepped.AddKey(0.5f, 3), stepped.AddKey(0.5f, 4)]);
        Assert.Equal(0, new Curve().Evaluate(1));
    }
}
