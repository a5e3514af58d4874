namespace Quil.ToolKit.SvgComponentsAndCompressor;

public static partial class MeshUnParser
{
    private const string BakedShader = "QuilUber/RGBA/T/Blend: Alpha";

    /// <summary>Draws a mesh, turned by the angle, into a texture of one texel a unit. The quad shows it unturned.</summary>
    public static Material RenderMeshToTex(Mesh mesh, Renderer renderer, out Mesh quad, float angle)
    {
        var (sin, cos) = float.SinCosPi(angle / 180);
        var turned = Array.ConvertAll(mesh.Vertices, vertex => RotateV3(vertex, sin, cos));
        var box = turned.Length == 0 ? default : Bounds.MinMax(turned.Aggregate(Vector3.Min), turned.Aggregate(Vector3.Max));
        var texture = new RenderTexture(Math.Max(1, (int)box.Size.X), Math.Max(1, (int)box.Size.Y));
        DrawMesh(mesh, renderer, box, texture, angle);

        quad = Mesh.Quad(Rect.MinMax(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y));
        quad.Vertices = Array.ConvertAll(quad.Vertices, corner => RotateV3(corner, -sin, cos));
        return new Material(BakedShader) { MainTexture = texture };
    }

    /// <summary>Fills the target with what lies in the box once the mesh is turned by the angle.</summary>
    public static void DrawMesh(Mesh mesh, Renderer renderer, Bounds box, RenderTexture target, float angle)
    {
        var matrix = Matrix4x4.TRS(
            new Vector3(0, 0, -box.Center.Z), Quaternion.Euler(0, 0, angle), new Vector3(1, 1, 1 / Math.Max(box.Size.Z, 1)));
        using var into = Immediate.Into(target);
        using var view = Immediate.Project(box.Min.X, box.Max.X, box.Min.Y, box.Max.Y);
        Graphics.Clear(default);
        DrawMesh(mesh, matrix, renderer.SharedMaterials);
    }

    /// <summary>Draws each sub-mesh through every pass of its material; the last material serves the rest.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material?[] materials)
    {
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var material = materials.ElementAtOrDefault(Math.Min(subMesh, materials.Length - 1)) ?? Material.Default;
            for (var pass = 0; pass < material.PassCount; pass++)
                Immediate.DrawMesh(mesh, matrix, material, subMesh, pass);
        }
    }

    public static Vector2 RotateV2(Vector2 point, float sin, float cos) =>
        new(point.X * cos - point.Y * sin, point.Y * cos + point.X * sin);

    public static Vector3 RotateV3(Vector3 point, float sin, float cos) =>
        (Vector3)RotateV2((Vector2)point, sin, cos) with { Z = point.Z };
}
