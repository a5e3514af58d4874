namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>Gives its object the mirror image of a stored mesh.</summary>
public sealed class InstanceMeshMirror : Behaviour
{
    public Mesh? origMesh;

    public void MirrorMesh()
    {
        if (Exists(origMesh) && Get<MeshFilter>() is { } filter)
            filter.SharedMesh = MeshUnParser.MirrorMesh(origMesh);
    }

    /// <summary>Moves the mirroring from the transform into the mesh, so that the object looks the same.</summary>
    public void MirrorMeshTransform()
    {
        if (Get<MeshFilter>() is not { } filter)
            return;

        origMesh = Exists(origMesh) ? origMesh : filter.SharedMesh;
        if (!Exists(origMesh))
            return;

        MirrorMesh();
        Transform.LocalScale = Transform.LocalScale with { X = -Transform.LocalScale.X };
    }

    protected override void OnCreate()
    {
        if (!Exists(Get<MeshFilter>()?.SharedMesh))
            MirrorMesh();
    }
}
