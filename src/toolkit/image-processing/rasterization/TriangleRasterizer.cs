namespace Quil.ToolKit.Utilities.ImageProcessing.Rasterization;

/// <summary>A triangle, with barycentric weights and an exact scan that gives a shared edge to one side only.</summary>
public sealed partial class TriangleRasterizer : ShapeRasterizer
{
    private readonly Edge[] edges = new Edge[3];
    private Vector2 barycentricFactor1;
    private Vector2 barycentricFactor2;

    public Vector2 Vertex0 => edges[0].Start;

    public Vector2 Vertex1 => edges[1].Start;

    public Vector2 Vertex2 => edges[2].Start;

    /// <summary>Fractional bits of the grid to which the scan snaps the vertices; 0 to 16 count.</summary>
    public int SubpixelBits { get; set; } = 4;

    /// <summary>The edge over its squared length, so that a dot product with it is a fraction of the edge.</summary>
    public static Vector2 ScaleEdge(Vector2 edge)
    {
        var squaredLength = Vector2.Dot(edge, edge);
        return squaredLength > float.Epsilon ? edge / squaredLength : default;
    }

    public void Set(Vector2 vertex0, Vector2 vertex1, Vector2 vertex2)
    {
        edges[0] = new Edge(vertex0, vertex1 - vertex0);
        edges[1] = new Edge(vertex1, vertex2 - vertex1);
        edges[2] = new Edge(vertex2, vertex0 - vertex2);
        var area = Cross(edges[0].Run, edges[2].Run);
        Orientation = area >= 0 ? 1 : -1;
        barycentricFactor1 = edges[2].Run / area;
        barycentricFactor2 = edges[0].Run / area;
    }

    public override void Evaluate(Vector2 point, out float squaredDistance, out float windingNumber)
    {
        (squaredDistance, windingNumber) = (float.PositiveInfinity, 1);
        foreach (var edge in edges)
        {
            var offset = point - edge.Start;
            var away = offset - edge.Run * Math.Clamp(Vector2.Dot(offset, edge.Scaled), 0, 1);
            squaredDistance = MathF.Min(squaredDistance, Vector2.Dot(away, away));
            if (!(Cross(offset, edge.Run) * Orientation > 0))
                windingNumber = 0;
        }
    }

    /// <summary>The weights of the three vertices at a point.</summary>
    public Vector3 GetBarycentric(Vector2 point)
    {
        var offset = point - Vertex0;
        var (second, third) = (Cross(offset, barycentricFactor1), Cross(offset, barycentricFactor2));
        return new Vector3(1 - second - third, second, third);
    }

    /// <summary>Reports (x, y, weights) for the covered pixels or, extrapolating, for the whole viewport.</summary>
    public void ScanBarycentric(Action<int, int, Vector3> callback, bool extrapolate = false)
    {
        if (extrapolate)
        {
            foreach (var (x, y) in ViewportPixels())
                callback(x, y, GetBarycentric(CentreOf(x, y)));
        }
        else if (!IsCulled)
        {
            var helper = new RasterizationHelper();
            helper.Initialize(Vertex0, Vertex1, Vertex2, Orientation, SubpixelBits);
            if (helper.CalculateBoundaries(Viewport))
                helper.Rasterize(callback);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private readonly record struct Edge(Vector2 Start, Vector2 Run)
    {
        public Vector2 Scaled { get; } = ScaleEdge(Run);
    }
}
