using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>
/// A rigger's bench for the mesh on its object: takes it apart, paints it, marks its vertices and mirrors its skin.
/// </summary>
public sealed class Mesh_Debugger : Behaviour
{
    private static readonly string[] KeptProperties = ["_GradientColor", "_Color"];
    private static readonly Vector3[] MarkCorners = [Vector3.Up, Vector3.Right, -Vector3.Up, -Vector3.Right, Vector3.Up];

    public Vector2[] uv = [];
    public Vector2[] uv1 = [];
    public Vector3[] vert = [];
    public int[] tria = [];
    public Color[] colors = [];
    public Matrix4x4[] bp = [];
    public BoneWeight[] bw = [];
    public bool saveMesh;
    public int HighlightIndex = -1;
    public string? path;
    public Matrix4x4 debugM;

    /// <summary>Marks every vertex instead of the highlighted one.</summary>
    public bool debugAll;
    public float debugSize = 3;

    /// <summary>Copies the mesh's arrays into the fields.</summary>
    public void StartRazbor()
    {
        if ((Get<MeshFilter>()?.SharedMesh ?? Get<SkinnedMeshRenderer>()?.SharedMesh) is not { } mesh)
            return;

        (uv, uv1, vert, tria) = (mesh.Uv, mesh.Uv2, mesh.Vertices, mesh.Triangles);
        (colors, bp, bw) = (mesh.Colors, mesh.BindPoses, mesh.BoneWeights);
    }

    /// <summary>Red in the middle, blue at the corners.</summary>
    public void RadianGradient() =>
        Paint(static (box, vertex) => ((Vector2)(vertex - box.Center)).Length / ((Vector2)box.Extents).Length);

    /// <summary>Red at the left, blue at the right.</summary>
    public void LineGradient() => Paint(static (box, vertex) => (vertex.X - box.Min.X) / box.Size.X);

    public void drawVertex(int n)
    {
        var centre = Transform.Position + Vector3.Scale(Transform.LossyScale, vert[n] with { Z = 0 });
        for (var i = 1; i < MarkCorners.Length; i++)
            DebugLines.Add(centre + MarkCorners[i - 1] * debugSize, centre + MarkCorners[i] * debugSize, Color.Red);
    }

    public void DrawDebug()
    {
        if (HighlightIndex >= 0 && HighlightIndex < vert.Length)
            drawVertex(HighlightIndex);
    }

    /// <summary>Replaces the materials with fresh ones that keep only their gradient and colour.</summary>
    public void FixMaterials()
    {
        if (Get<Renderer>() is { } renderer)
            renderer.SharedMaterials = Array.ConvertAll(renderer.SharedMaterials, old => old.IsAlive() ? Rebuild(old) : null);
    }

    /// <summary>Mirrors the skin's bind poses in x.</summary>
    public void debM()
    {
        if (Get<SkinnedMeshRenderer>()?.SharedMesh is { } mesh)
            mesh.BindPoses = Array.ConvertAll(mesh.BindPoses, pose => pose * Matrix4x4.Scale(new(-1, 1, 1)));
    }

    protected override void OnUpdate()
    {
        if (!debugAll)
        {
            DrawDebug();
            return;
        }

        for (var n = 0; n < vert.Length; n++)
            drawVertex(n);
    }

    private static Material Rebuild(Material old)
    {
        var fresh = new Material(old.Shader);
        foreach (var name in KeptProperties)
        {
            if (fresh.HasProperty(name) && old.TryGet(name, out var value))
                fresh.Set(name, value);
        }

        return fresh;
    }

    private void Paint(Func<Bounds, Vector3, float> blueness)
    {
        if (Get<MeshFilter>()?.SharedMesh is not { } mesh)
            return;

        mesh.RecalculateBounds();
        mesh.Colors = Array.ConvertAll(mesh.Vertices, vertex => Color.Lerp(Color.Red, Color.Blue, blueness(mesh.Bounds, vertex)));
    }
}
