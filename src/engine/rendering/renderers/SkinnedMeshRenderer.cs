namespace Quil.Engine;

/// <summary>How many bones may move one vertex.</summary>
public enum SkinQuality
{
    Auto = 0,
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
}

/// <summary>How many bones may move one vertex where the renderer does not say.</summary>
public enum BonesPerVertex
{
    None = 0,
    One = 1,
    Two = 2,
    Four = 4,
    Unlimited = 255,
}

/// <summary>Draws a mesh that bones bend.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? posed;
    private (Mesh? Mesh, int Version) posedFrom;
    private Vector3[] positions = [];
    private Matrix4x4[] boneToWorld = [];
    private Matrix4x4[] posedWith = [];
    private (Matrix4x4 Own, int Bones) posedAs;
    private Transform?[] watched = [];

    /// <summary>What <see cref="SkinQuality.Auto"/> stands for.</summary>
    public static BonesPerVertex DefaultQuality
    {
        get => GameInstance.Current.Get<Defaults>().Quality;
        set
        {
            var defaults = GameInstance.Current.Get<Defaults>();
            if (defaults.Quality == value)
                return;

            // Every renderer that follows the default is skinned anew, so the lists look at all of theirs once.
            defaults.Quality = value;
            LookChanges.Current.Forget();
        }
    }

    [Serialized]
    public Mesh? SharedMesh { get; set => SetLook(ref field, value); }

    /// <summary>A new array, not one changed in place, is a change of the bones.</summary>
    [Serialized]
    public Transform?[] Bones { get; set => SetLook(ref field, value); } = [];

    [Serialized]
    public SkinQuality Quality { get; set => SetLook(ref field, value); }

    /// <summary>The box around the mesh at rest.</summary>
    public Bounds LocalBounds => SharedMesh?.Bounds ?? default;

    protected internal override Mesh? CurrentMesh => HasSkin ? Pose(SharedMesh!) : SharedMesh;

    protected internal override Matrix4x4 MeshToWorld => HasSkin ? Matrix4x4.Identity : Transform.LocalToWorld;

    internal override Mesh? SourceMesh => HasSkin ? SharedMesh : null;

    private bool HasSkin => Exists(SharedMesh) && Bones.Length > 0 && SharedMesh.Poses.Length >= Bones.Length
        && SharedMesh.Weights.Length == SharedMesh.VertexCount;

    protected override void OnDestroy()
    {
        Unwatch();
        posed?.DestroyNow();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unwatch();
    }

    /// <summary>
    /// The mesh as the bones bend it, skinned again only when they, the mesh or the object moved since, so that a character
    /// standing still costs no skinning and its mesh stays the same one for the drawing. The pose is asked for where it is
    /// drawn, or where its bounds are, so it follows the pictures.
    /// </summary>
    private Mesh Pose(Mesh mesh)
    {
        var isFresh = false;
        if (posed is null || posedFrom != (mesh, mesh.Version))
        {
            isFresh = true;
            posed?.DestroyNow();
            posed = mesh.Copy();
            posedFrom = (mesh, mesh.Version);
            positions = new Vector3[mesh.VertexCount];
        }

        WatchBones();
        Array.Resize(ref boneToWorld, Bones.Length);
        for (var i = 0; i < Bones.Length; i++)
            boneToWorld[i] = Bones[i] is { IsDestroyed: false } bone ? bone.LocalToWorld * mesh.Poses[i] : Transform.LocalToWorld;

        var boneCount = Quality == SkinQuality.Auto ? (int)DefaultQuality : (int)Quality;
        var pose = (Transform.LocalToWorld, boneCount);
        if (!isFresh && posedAs == pose && boneToWorld.AsSpan().SequenceEqual(posedWith))
            return posed;

        (posedAs, posedWith) = (pose, posedWith.Length == boneToWorld.Length ? posedWith : new Matrix4x4[boneToWorld.Length]);
        boneToWorld.CopyTo(posedWith, 0);
        for (var i = 0; i < positions.Length; i++)
            positions[i] = Skin(mesh.VertexSpan[i], mesh.Weights[i], boneCount);

        posed.SetVertices(positions);
        return posed;
    }

    /// <summary>Has the bones, which are other objects, tell the cameras when they move, as the object's own moves do.</summary>
    private void WatchBones()
    {
        if (watched.AsSpan().SequenceEqual(Bones))
            return;

        Unwatch();
        watched = [.. Bones];
        foreach (var bone in watched)
            bone?.Watch(this);
    }

    private void Unwatch()
    {
        foreach (var bone in watched)
            bone?.Unwatch(this);

        watched = [];
    }

    private Vector3 Skin(Vector3 point, BoneWeight w, int boneCount)
    {
        ReadOnlySpan<(int, float)> slots =
            [(w.BoneIndex0, w.Weight0), (w.BoneIndex1, w.Weight1), (w.BoneIndex2, w.Weight2), (w.BoneIndex3, w.Weight3)];
        Vector3 sum = default;
        var total = 0f;
        foreach (var (bone, weight) in slots[..Math.Clamp(boneCount, 1, slots.Length)])
        {
            if ((uint)bone < boneToWorld.Length)
            {
                sum += boneToWorld[bone].MultiplyPoint(point) * weight;
                total += weight;
            }
        }

        return total > 0 ? sum / total : Transform.TransformPoint(point);
    }

    private sealed class Defaults
    {
        public BonesPerVertex Quality = BonesPerVertex.Four;
    }
}
