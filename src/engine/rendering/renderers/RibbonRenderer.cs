namespace Quil.Engine;

/// <summary>
/// Draws a flat band along points, with a width in world units and a colour that change from start to end. Each
/// cross-section has a corner in the middle too, so that the band fades towards both its sides where edges are smoothed.
/// </summary>
public abstract class RibbonRenderer : GeneratedRenderer
{
    private const float LongestMitre = 2;

    private static List<Vector3> Path => GameInstance.Current.Get<Scratch>().Path;

    // How far the rims' corners go out in this generation.
    private float reach;

    [Serialized]
    public float StartWidth { get; set => Reshape(ref field, value); } = 1;

    [Serialized]
    public float EndWidth { get; set => Reshape(ref field, value); } = 1;

    [Serialized]
    public float WidthMultiplier { get; set => Reshape(ref field, value); } = 1;

    [Serialized]
    public Color StartColor { get; set => Reshape(ref field, value); } = Color.White;

    [Serialized]
    public Color EndColor { get; set => Reshape(ref field, value); } = Color.White;

    /// <summary>Extra vertices that round each corner; with none the corners are pointed.</summary>
    [Serialized]
    public int CornerVertices { get; set => Reshape(ref field, value); }

    /// <summary>Extra vertices that round each end; with none the ends are cut square.</summary>
    [Serialized]
    public int CapVertices { get; set => Reshape(ref field, value); }

    private protected virtual bool IsClosed => false;

    /// <summary>Hands each point, in world space, to <see cref="AddToPath"/>.</summary>
    private protected abstract void TracePath();

    private protected static void AddToPath(Vector3 point)
    {
        if (Path.Count == 0 || !Coincide(Path[^1], point))
            Path.Add(point);
    }

    protected sealed override void Generate(MeshBuilder builder, float rimReach)
    {
        reach = rimReach;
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
        var mitre = LeftOf(arriving + (turn / 2)) / Math.Max(MathF.Cos(turn / 2), 1 / LongestMitre);
        var steps = CornerVertices > 0 && Math.Abs(turn) > 0.05f ? CornerVertices + 1 : 0;
        for (var step = isFirst ? steps : 0; step <= steps; step++)
        {
            var swung = steps == 0 ? mitre : LeftOf(arriving + (turn * step / steps));
            var (leftWay, rightWay) = turn > 0 ? (mitre, -swung) : (swung, -mitre);
            var left = builder.AddVertex(point + (leftWay * radius), color, new Vector2(along, 1), Out(leftWay));
            builder.AddVertex(point, color, new Vector2(along, 0.5f));
            var right = builder.AddVertex(point + (rightWay * radius), color, new Vector2(along, 0), Out(rightWay));
            if (!isFirst)
            {
                builder.AddQuad(right - 3, right - 4, right - 1, right);
                builder.AddQuad(left - 2, left - 3, left, left + 1);
            }
        }
    }

    private Vector2 Out(Vector3 way) => new Vector2(way.X, way.Y) * reach;

    private void AddCap(MeshBuilder builder, Vector3 point, float along, float outwards)
    {
        var color = ColorAt(along);
        var uv = new Vector2(along, 0.5f);
        var centre = builder.AddVertex(point, color, uv);
        var steps = CapVertices + 1;
        for (var step = 0; step <= steps; step++)
        {
            var way = LeftOf(outwards - (MathF.PI * step / steps));
            var rim = builder.AddVertex(point + (way * Radius(along)), color, uv, Out(way));
            if (step > 0)
                builder.AddTriangle(centre, rim - 1, rim);
        }
    }

    private sealed class Scratch
    {
        public readonly List<Vector3> Path = [];
    }
}
