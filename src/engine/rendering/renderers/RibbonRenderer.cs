namespace Quil.Engine;

/// <summary>Draws a flat band along points, with a width in world units and a colour that change from start to end.</summary>
public abstract class RibbonRenderer : GeneratedRenderer
{
    private const float LongestMitre = 2;

    private static readonly List<Vector3> Path = [];

    [Serialized]
    public float StartWidth { get; set; } = 1;

    [Serialized]
    public float EndWidth { get; set; } = 1;

    [Serialized]
    public float WidthMultiplier { get; set; } = 1;

    [Serialized]
    public Color StartColor { get; set; } = Color.White;

    [Serialized]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Extra vertices that round each corner; with none the corners are pointed.</summary>
    [Serialized]
    public int CornerVertices { get; set; }

    /// <summary>Extra vertices that round each end; with none the ends are cut square.</summary>
    [Serialized]
    public int CapVertices { get; set; }

    private protected virtual bool IsClosed => false;

    /// <summary>Hands each point, in world space, to <see cref="AddToPath"/>.</summary>
    private protected abstract void TracePath();

    private protected static void AddToPath(Vector3 point)
    {
        if (Path.Count == 0 || !Coincide(Path[^1], point))
            Path.Add(point);
    }

    protected sealed override void Generate(MeshBuilder builder)
    {
        Path.Clear();
        TracePath();
        if (Path.Count < 2)
            return;

        if (IsClosed)
            AddToPath(Path[0]);

        var last = Path.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var along = (float)i / last;
            var arriving = Heading(i > 0 ? i - 1 : IsClosed ? last - 1 : 0);
            var leaving = Heading(i < last ? i : IsClosed ? 0 : last - 1);
            AddJoint(builder, Path[i], along, arriving, leaving, isFirst: i == 0);
        }

        if (!IsClosed && CapVertices > 0)
        {
            AddCap(builder, Path[0], 0, Heading(0) + MathF.PI);
            AddCap(builder, Path[last], 1, Heading(last - 1));
        }
    }

    private static bool Coincide(Vector3 a, Vector3 b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) < 1e-5f;

    private static float Heading(int from) => MathF.Atan2(Path[from + 1].Y - Path[from].Y, Path[from + 1].X - Path[from].X);

    private static Vector3 LeftOf(float heading) => new(-MathF.Sin(heading), MathF.Cos(heading), 0);

    private float Radius(float along) => float.Lerp(StartWidth, EndWidth, along) * WidthMultiplier / 2;

    private Color32 ColorAt(float along) => Color.Lerp(StartColor, EndColor, along);

    /// <summary>Adds cross-sections whose inner end stays on the mitre while the outer one swings round the corner.</summary>
    private void AddJoint(MeshBuilder builder, Vector3 point, float along, float arriving, float leaving, bool isFirst)
    {
        var turn = MathF.IEEERemainder(leaving - arriving, MathF.Tau);
        var radius = Radius(along);
        var color = ColorAt(along);
        var mitre = LeftOf(arriving + (turn / 2)) * (radius / Math.Max(MathF.Cos(turn / 2), 1 / LongestMitre));
        var steps = CornerVertices > 0 && Math.Abs(turn) > 0.05f ? CornerVertices + 1 : 0;
        for (var step = isFirst ? steps : 0; step <= steps; step++)
        {
            var swung = steps == 0 ? mitre : LeftOf(arriving + (turn * step / steps)) * radius;
            var left = builder.AddVertex(point + (turn > 0 ? mitre : swung), color, new Vector2(along, 1));
            var right = builder.AddVertex(point - (turn > 0 ? swung : mitre), color, new Vector2(along, 0));
            if (!isFirst)
                builder.AddQuad(right - 2, left - 2, left, right);
        }
    }

    private void AddCap(MeshBuilder builder, Vector3 point, float along, float outwards)
    {
        var color = ColorAt(along);
        var uv = new Vector2(along, 0.5f);
        var centre = builder.AddVertex(point, color, uv);
        var steps = CapVertices + 1;
        for (var step = 0; step <= steps; step++)
        {
            var rim = builder.AddVertex(point + (LeftOf(outwards - (MathF.PI * step / steps)) * Radius(along)), color, uv);
            if (step > 0)
                builder.AddTriangle(centre, rim - 1, rim);
        }
    }
}
