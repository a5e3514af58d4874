namespace Quil.ToolKit.Extensions.Engine.MeshUtilities;

/// <summary>Builds meshes of one quad. Horizontal ones lie in the x-z plane.</summary>
public static class MeshSpriteHelper
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly int[] spriteTriangles = [0, 1, 2, 0, 2, 3];
    private static readonly Matrix4x4 LaidFlat = Matrix4x4.Identity with { M11 = 0, M21 = 1 };

    /// <summary>
    /// Makes a mesh one quad without allocating. Each index says which vertex gets its rectangle's lower left corner.
    /// The matrix does not translate, and a uv channel without a rectangle stays as it was.
    /// </summary>
    public static void SetSpriteMesh(
        Mesh mesh, Matrix4x4? matrix, Rect position, int positionIndex = 0,
        Rect? uv0 = null, int iuv0Index = 0, Rect? uv1 = null, int iuv1Index = 0, Rect? uv2 = null, int iuv2Index = 0)
    {
        for (var i = 0; i < Game.SpriteVertices.Length; i++)
        {
            Vector3 corner = Corner(position, i - positionIndex);
            Game.SpriteVertices[i] = matrix?.MultiplyVector(corner) ?? corner;
            Game.SpriteNormals[i] = matrix?.MultiplyVector(Vector3.Back) ?? Vector3.Back;
        }

        mesh.SetVertices(Game.SpriteVertices);
        mesh.SetNormals(Game.SpriteNormals);
        SetUvs(mesh, 0, uv0, iuv0Index);
        SetUvs(mesh, 1, uv1, iuv1Index);
        SetUvs(mesh, 2, uv2, iuv2Index);
        mesh.Triangles = spriteTriangles;
    }

    public static Mesh SpriteMesh(Rect rect, bool horizontal = false)
    {
        var mesh = new Mesh();
        SetSpriteMesh(mesh, horizontal ? LaidFlat : null, rect, uv0: new Rect(0, 0, 1, 1));
        return mesh;
    }

    public static Mesh SpriteMesh(Bounds bounds, bool horizontal = false) =>
        SpriteMesh(SpriteRect(bounds, horizontal), horizontal);

    /// <summary>A new object that draws the quad, once it is given a material.</summary>
    public static SceneObject Sprite(Rect rect, bool horizontal = false) =>
        new SceneObject("sprite")
            .With<MeshRenderer>().With<MeshFilter>(filter => filter.SharedMesh = SpriteMesh(rect, horizontal));

    public static SceneObject Sprite(Bounds bounds, bool horizontal = false) =>
        Sprite(SpriteRect(bounds, horizontal), horizontal);

    public static Rect SpriteRect(Bounds bounds, bool horizontal = false)
    {
        var upAxis = horizontal ? 2 : 1;
        return new Rect(bounds.Min.X, bounds.Min[upAxis], bounds.Size.X, bounds.Size[upAxis]);
    }

    /// <summary>
    /// The part of a rectangle that a region covers, measured in a space of some size, such as a texture's pixels.
    /// </summary>
    public static Rect SpriteSubregion(Rect bounds, Rect region, Vector2 size) =>
        new(bounds.Position + bounds.Size * region.Position / size, bounds.Size * region.Size / size);

    public static Rect SpriteSubregion(Bounds bounds, Rect region, Vector2 size, bool horizontal = false) =>
        SpriteSubregion(SpriteRect(bounds, horizontal), region, size);

    private static void SetUvs(Mesh mesh, int channel, Rect? uv, int firstVertex)
    {
        if (uv is not { } rect)
            return;

        for (var i = 0; i < Game.SpriteUV.Length; i++)
            Game.SpriteUV[i] = Corner(rect, i - firstVertex);
        mesh.SetUvs(channel, Game.SpriteUV);
    }

    // Clockwise from the lower left, round and round.
    private static Vector2 Corner(Rect rect, int index) =>
        new((index & 3) is 2 or 3 ? rect.XMax : rect.XMin, (index & 3) is 1 or 2 ? rect.YMax : rect.YMin);

    private sealed class State
    {
        public readonly Vector3[] SpriteVertices = new Vector3[4];
        public readonly Vector3[] SpriteNormals = new Vector3[4];
        public readonly Vector2[] SpriteUV = new Vector2[4];
    }
}
