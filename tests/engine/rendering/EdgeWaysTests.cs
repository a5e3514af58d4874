namespace Glyphora.Tests.Rendering;

public sealed class EdgeWaysTests
{
    [Theory]
    [InlineData(new[] { 0f, 0, 10, 0, 10, 10, 0, 10 })] // anticlockwise
    [InlineData(new[] { 0f, 0, 0, 10, 10, 10, 10, 0 })] // clockwise, as a shape turned over is
    [InlineData(new[] { 0f, 0, 10, 0, 5, 0.5f })] // a sliver, whose sharp corners are pushed no further than a mitre may go
    public void AnOutlinesCornersMoveOutOfItEachEdgeByTheReachWhicheverWayItGoes(float[] xy)
    {
        var corners = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[(2 * i) + 1])).ToArray();
        var ways = new Vector2[corners.Length];
        EdgeWays.AroundOutline(corners, ways, reach: 0.5f);

        var middle = corners.Aggregate(default(Vector2), (sum, corner) => sum + corner) / corners.Length;
        for (var i = 0; i < corners.Length; i++)
        {
            Assert.True(Vector2.Dot(ways[i], corners[i] - middle) > 0, $"corner {i} goes {ways[i]}");
            Assert.InRange(ways[i].Length, 0.5f, (0.5f * EdgeWays.LongestMitre) + 1e-4f);

            // Where the corner is no sharper than a mitre allows, the edges on both sides move out by the reach exactly.
            var (before, after) = (corners[(i + corners.Length - 1) % corners.Length], corners[(i + 1) % corners.Length]);
            foreach (var neighbour in new[] { before, after })
            {
                var across = Vector2.Dot(ways[i], Normal(corners[i], neighbour));
                Assert.True(Math.Abs(across) is > 0.499f and < 0.501f || ways[i].Length > 0.5f * EdgeWays.LongestMitre - 1e-3f);
            }
        }

        static Vector2 Normal(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized;
    }

    /// <summary>Placements that keep angles, which turn every way out by one factor, a turn in a turn among them, and some that do not.</summary>
    public static TheoryData<string, Matrix4x4> Placements() => new()
    {
        { "as drawn", Matrix4x4.Identity },
        { "turned and grown", Matrix4x4.TRS(new(40, -7, 3), Quaternion.Euler(0, 0, 30), new(2, 2, 1)) },
        { "turned and mirrored", Matrix4x4.TRS(default, Quaternion.Euler(0, 0, -55), new(-0.5f, 0.5f, 1)) },
        { "turned inside a turned parent", Matrix4x4.TRS(default, Quaternion.Euler(0, 0, 17), new(0.3f, 0.3f, 1))
            * Matrix4x4.TRS(new(5, 5, 0), Quaternion.Euler(0, 0, 71), new(1.7f, 1.7f, 1)) },
        { "turned inside a parent stretched one way", Matrix4x4.Scale(new(3, 1, 1)) * Matrix4x4.Rotate(Quaternion.Euler(0, 0, 40)) },
        { "squashed and mirrored", Matrix4x4.TRS(default, Quaternion.Euler(0, 0, 10), new(1, -0.25f, 1)) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void APlacedWayOutStaysSquareToItsEdgeOnTheSameSideAndKeepsItsLength(string placement, Matrix4x4 m)
    {
        // A corner on edges that run every way, with a way out of half a pixel to their right.
        for (var angle = 0; angle < 360; angle += 25)
        {
            var along = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var way = new Vector2(along.Y, -along.X) * 0.5f;
            Vertex[] placed = [default];
            Placement.Place(
                [new Vertex(default, Color.White, outward: way)], placed, m, Color.White, new(1, 1, 0, 0), true, turnsOutward: true);

            var (edge, outward) = (Linear(m, along), Linear(m, way));
            var turned = placed[0].Outward;
            Assert.True(Math.Abs(turned.Length - 0.5f) < 1e-5f, $"{placement} at {angle}: {turned} is {turned.Length} long");
            Assert.True(Math.Abs(Vector2.Dot(turned, edge.Normalized)) < 1e-5f, $"{placement} at {angle}: {turned} is not square to {edge}");
            Assert.True(Vector2.Dot(turned, outward) > 0, $"{placement} at {angle}: {turned} goes in");
        }

        static Vector2 Linear(in Matrix4x4 m, Vector2 v) => new((m.M00 * v.X) + (m.M01 * v.Y), (m.M10 * v.X) + (m.M11 * v.Y));
    }
}
