/*
 * Blends the laid-out positions for the current aspect once on entry, writes the result as a local
 * or world position, and finishes even when there is no target.
 */
using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Places an object by the shape of the screen.</summary>
public sealed class Aspect_SetPos : StateAction
{
    public Var<SceneObject?>? own;
    public Var<Vector3> pad = new(), p4 = new(), p5 = new(), iPhX = new();
    public Space space = Space.Self;

    protected override void OnEnter()
    {
        var position = AspectBlend.Of(pad, p4, p5, ref iPhX);
        if (space == Space.Self)
            Target(own)?.Transform.LocalPosition = position;
        else
            Target(own)?.Transform.Position = position;
        Finish();
    }
}
