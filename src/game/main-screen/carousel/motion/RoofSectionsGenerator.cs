namespace StateMachineActions;

/// <summary>Makes the roof's mesh: a trapezoid cut into upright stripes, so that its texture narrows evenly to the top.</summary>
public sealed class RoofSectionsGenerator : Behaviour
{
    /// <summary>At the bottom and at the top.</summary>
    public Vector2 width = new(1974, 1300);

    public float height = 320;
    public int stripesCount = 72;

    private Mesh? mesh;

    protected override void OnStart()
    {
        var shares = Enumerable.Range(0, stripesCount + 1).Select(i => (float)i / stripesCount).ToList();
        Require<MeshFilter>().SharedMesh = mesh = new Mesh
        {
            Name = "Scripted_New_Mesh",
            Vertices = [.. shares.SelectMany(u => new[] { Corner(u, width.X, -height), Corner(u, width.Y, height) })],
            Uv = [.. shares.SelectMany(u => new Vector2[] { new(u, 0), new(u, 1) })],
            Normals = [.. Enumerable.Repeat(new Vector3(0, 0, -1), 2 * shares.Count)],
            Triangles = [.. Enumerable.Range(0, stripesCount).Select(k => 2 * k)
                .SelectMany(first => new[] { first, first + 1, first + 3, first, first + 3, first + 2 })],
        };

        static Vector3 Corner(float share, float span, float rise) => new(span * (share - 0.5f), rise / 2, 0.01f);
    }

    protected override void OnDestroy() => mesh?.Destroy();
}
