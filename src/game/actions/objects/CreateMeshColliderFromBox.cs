/*
 * On entry, builds a single flat quad from the box's centre and size, gives it to a new mesh
 * collider on the same object, disables the box and finishes; without a box it just finishes.
 */
namespace StateMachineActions;

/// <summary>Replaces an object's box collider by a flat one of the same outline.</summary>
public sealed class CreateMeshColliderFromBox : StateAction
{
    private const float Depth = 0.01f;

    public Var<SceneObject?>? own;

    protected override void OnEnter()
    {
        if (Target(own)?.Get<BoxCollider>() is { } box)
        {
            box.SceneObject.Add<MeshCollider>().SharedMesh = Flatten(box.Center - box.Size / 2, box.Center + box.Size / 2);
            box.Enabled = false;
        }

        Finish();
    }

    /// <summary>
    /// A box centred on (0, 0) and sized 2 by 4 gives corners from (-1, -2) to (1, 2), at Depth
    /// whatever its own Z.
    /// </summary>
    private static Mesh Flatten(Vector3 min, Vector3 max) => new()
    {
        Name = "Scripted_New_Mesh",
        Vertices = [new(min.X, min.Y, Depth), new(max.X, min.Y, Depth), new(max.X, max.Y, Depth), new(min.X, max.Y, Depth)],
        Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 2, 1, 0, 3, 2],
        Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
    };
}
