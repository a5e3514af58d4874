namespace Quil.ToolKit.Extensions.Engine.MeshUtilities;

/// <summary>
/// Works out where the bones put a mesh's vertices. The matrix applies last: the identity gives world positions.
/// </summary>
public static class SkinnedMeshHelper
{
    private static State Game => GameInstance.Current.Get<State>();

    // Shared, so one walk must be over before the next begins.

    /// <summary>Null without a renderer or a mesh; all zero when the mesh has no skin.</summary>
    public static Vector3[]? GetSkinnedVertices(SkinnedMeshRenderer renderer, Matrix4x4 matrix, int maxBones = -1)
    {
        if (renderer.IsNotAlive() || renderer.SharedMesh.IsNotAlive())
            return null;

        var vertices = new Vector3[renderer.SharedMesh.VertexCount];
        foreach (var (index, vertex) in IterateSkinnedVertices(renderer, matrix, maxBones).Index())
            vertices[index] = vertex;
        return vertices;
    }

    /// <param name="maxBones">How many bones may move a vertex; when negative, as many as the renderer allows.</param>
    public static IEnumerable<Vector3> IterateSkinnedVertices(SkinnedMeshRenderer renderer, Matrix4x4 matrix, int maxBones = -1)
    {
        var mesh = renderer.SharedMesh.OrNull();
        if (mesh is not { Vertices: var vertices, BindPoses: [_, ..] poses, BoneWeights: [_, ..] weights })
            yield break;

        var bones = renderer.Bones;
        if (Game.BoneMatrices.Length < bones.Length)
            Game.BoneMatrices = new Matrix4x4[bones.Length];
        for (var i = 0; i < bones.Length; i++)
            Game.BoneMatrices[i] = matrix * ((bones[i].OrNull() ?? renderer.Transform).LocalToWorld * poses[i]);

        var slots = Math.Min(maxBones < 0 ? GetMaxBoneCount(renderer) : maxBones, BoneWeight.MaxInfluences);
        for (var i = 0; i < vertices.Length; i++)
            yield return Skin(vertices[i], weights[i], slots) ?? matrix.MultiplyPoint(vertices[i]);
    }

    public static int GetMaxBoneCount(SkinnedMeshRenderer? renderer = null) =>
        GetMaxBoneCount(renderer.OrNull()?.Quality ?? SkinQuality.Auto);

    public static int GetMaxBoneCount(SkinQuality quality) => quality switch
    {
        SkinQuality.OneBone or SkinQuality.TwoBones or SkinQuality.FourBones => (int)quality,
        _ => GetMaxBoneCount(SkinnedMeshRenderer.DefaultQuality),
    };

    public static int GetMaxBoneCount(BonesPerVertex setting) => setting switch
    {
        BonesPerVertex.One or BonesPerVertex.Two or BonesPerVertex.Four => (int)setting,
        BonesPerVertex.Unlimited => BoneWeight.MaxInfluences,
        _ => 0,
    };

    private static Vector3? Skin(Vector3 vertex, BoneWeight weights, int slots)
    {
        var (sum, total) = (Vector3.Zero, 0f);
        for (var slot = 0; slot < slots; slot++)
        {
            if (weights[slot] is (var bone, > 0 and var weight))
                (sum, total) = (sum + Game.BoneMatrices[bone].MultiplyPoint(vertex) * weight, total + weight);
        }

        return total > 0 ? sum / total : null;
    }

    private sealed class State
    {
        public Matrix4x4[] BoneMatrices = new Matrix4x4[64];
    }
}
