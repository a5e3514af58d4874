/*
 * Fixes a path from the object's place to the target on entry, then follows it by elapsed time,
 * with HalfCircles turning progress into a point.
 */
using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Moves an object to a point in a chain of half circles.</summary>
public sealed class Minies_MoveToWithCircle : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<Vector3> target = new();
    public Var<float> time = 0.8f;
    public Var<float> radius = 100;
    public Var<int> numOfHalfs = 3;

    private HalfCircles path;
    private float elapsed;

    protected override void OnEnter() =>
        (path, elapsed) = (new(Target(owner)?.Transform.Position ?? default, target, radius, numOfHalfs), 0);

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        // Writing the target itself at the end makes the landing exact, and a time of zero never
        // reaches the division.
        Target(owner)?.Transform.Position = elapsed < time ? path.At(elapsed / time) : target.Value;
        if (elapsed >= time)
            Finish();
    }
}
