/*
 * Sets Xspd and Yspd once, on entering, to a flat velocity of length spd.
 */
namespace StateMachineActions;

/// <summary>Stores the velocity that sends a piece towards a point.</summary>
public sealed class RandomSpeed4Firework : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<Vector3> point = new();
    public Var<float> spd = new();
    public Var<float> Xspd = new(), Yspd = new();

    protected override void OnEnter()
    {
        // Depth is dropped before normalising: an offset of (3, 4) with spd 10 stores 6 and 8.
        if (Target(sceneObject) is { } piece)
            (Xspd.Value, Yspd.Value) = ((Vector2)(point.Value - piece.Transform.Position)).Normalized * spd.Value;
        Finish();
    }
}
