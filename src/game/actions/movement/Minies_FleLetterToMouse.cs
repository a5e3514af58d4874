/*
 * Flies at a steady speed: OnEnter unparents the object and notes its scale and distance, and each
 * update finds the destination anew, rescales and takes one step. It finishes on arrival or when
 * either object is missing.
 */
namespace StateMachineActions;

/// <summary>Frees an object from its parent and flies it to another, which may move, scaling it on the way.</summary>
public sealed class Minies_FleLetterToMouse : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<SceneObject?> target = new();
    public Var<Vector3> deltaP = new();
    public Var<Vector3> scaleTo = Vector3.One;
    public Var<float> speed = new();

    private Vector3 startScale;
    private float startDistance;

    /// <summary>
    /// Null without a target, because adding the offset to null stays null.
    /// </summary>
    private Vector3? Destination => Target(target)?.Transform.Position + deltaP.Value;

    protected override void OnEnter()
    {
        if (Target(owner)?.Transform is not { } flyer || Destination is not { } destination)
            return;

        // Unparented before the scale is read, so startScale is measured without the old parent,
        // like the scales written later.
        flyer.SetParent(null);
        (startScale, startDistance) = (flyer.LocalScale, Vector3.Distance(flyer.Position, destination));
    }

    protected override void OnUpdate()
    {
        if (Target(owner)?.Transform is not { } flyer || Destination is not { } destination)
        {
            Finish();
            return;
        }

        var (distance, step) = (Vector3.Distance(flyer.Position, destination), speed * Time.Delta);
        var arrives = distance <= step;
        // At 50 left of 200 the scale is a quarter startScale and three quarters scaleTo. The zero
        // check avoids a division by zero, and a target that flees beyond the start distance
        // pushes the scale past startScale.
        flyer.LocalScale = arrives || startDistance == 0
            ? scaleTo.Value
            : Vector3.LerpUnclamped(scaleTo, startScale, distance / startDistance);
        flyer.Position = Vector3.MoveTowards(flyer.Position, destination, step);
        if (arrives)
            Finish();
    }
}
