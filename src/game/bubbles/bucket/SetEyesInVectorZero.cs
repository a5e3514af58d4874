/*
 * Sets x and y of both pupils to zero. OnEnter looks them up and centres them, and OnUpdate does
 * so again, once or for as long as everyFrame holds.
 */
using Quil.ToolKit.Extensions.Engine;

/// <summary>Centres an object's pupils: on entering and in the next frame, or in every frame.</summary>
public sealed class SetEyesInVectorZero : StateAction
{
    public const string rightEyeName = "PUPIL_R";
    public const string leftEyeName = "PUPIL_L";

    public Var<SceneObject?>? neededObject;
    public Var<bool> everyFrame = false;

    private Transform? right;
    private Transform? left;

    protected override void OnEnter()
    {
        var face = Target(neededObject);
        (right, left) = (face?.FindChild(rightEyeName)?.Transform, face?.FindChild(leftEyeName)?.Transform);
        Centre();
        // One pupil is enough to go on.
        if (right is null && left is null)
            Finish();
    }

    protected override void OnUpdate()
    {
        Centre();
        if (!everyFrame)
            Finish();
    }

    private void Centre()
    {
        // Depth is kept: a pupil at (5, -3, -2) goes to (0, 0, -2).
        right?.LocalPosition = new(0, 0, right.LocalPosition.Z);
        left?.LocalPosition = new(0, 0, left.LocalPosition.Z);
    }
}
