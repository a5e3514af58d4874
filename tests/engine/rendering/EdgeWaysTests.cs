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
}
