using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>Collects coloured triangles for a mesh. Once it has reached its size, reusing it allocates nothing.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector2> outwards = [];
    private readonly List<int> indices = [];
    private bool hasWaysOut;

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and gives its index; one on a shape's edge may have a way out (<see cref="EdgeWays"/>).</summary>
    public int AddVertex(Vector3 position, Color32 color, Vector2 uv = default, Vector2 outward = default)
    {
        positions.Add(position);
        colors.Add(color);
        uvs.Add(uv);
        outwards.Add(outward);
        hasWaysOut |= outward.X != 0 || outward.Y != 0;
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    public void AddQuad(int a, int b, int c, int d) => indices.AddRange(a, b, c, a, c, d);

    /// <summary>Adds a rectangle at z = 0.</summary>
    public void AddRectangle(Rect area, Color32 color, Rect uv = default) => AddQuad(
        AddVertex(area.Min, color, uv.Min),
        AddVertex(new Vector2(area.XMin, area.YMax), color, new Vector2(uv.XMin, uv.YMax)),
        AddVertex(area.Max, color, uv.Max),
        AddVertex(new Vector2(area.XMax, area.YMin), color, new Vector2(uv.XMax, uv.YMin)));

    /// <summary>Replaces the mesh's content by what was collected, and starts afresh.</summary>
    public Mesh MoveTo(Mesh mesh)
    {
        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(uvs));
        // Text and the interface have no ways out, and their meshes keep none.
        mesh.SetOutwards(hasWaysOut ? CollectionsMarshal.AsSpan(outwards) : []);
        mesh.SubMeshCount = 1;
        mesh.SetTriangles(CollectionsMarshal.AsSpan(indices));
        positions.Clear();
        colors.Clear();
        uvs.Clear();
        outwards.Clear();
        hasWaysOut = false;
        indices.Clear();
        return mesh;
    }
}
