/*
 * Blends a scale for the current aspect once on entry and writes it as a local scale, whichever
 * space is chosen.
 */
using Glyphora.Actions;

namespace StateMachineActions;

/// <summary>Scales an object by the shape of the screen.</summary>
public sealed class Aspect_SetScale : StateAction
{
    public Var<SceneObject?>? own;
    public Var<Vector3> pad = new(), p4 = new(), p5 = new(), iPhX = new();
    public Space space = Space.Self;

    protected override void OnEnter()
    {
        var (scale, target) = (AspectBlend.Of(pad, p4, p5, ref iPhX), Target(own)?.Transform);
        // For world space the parent's scale is divided out: a wanted 2 under a parent of 4
        // becomes 0.5.
        var inherited = space == Space.World && target?.Parent is { } parent ? parent.LossyScale : Vector3.One;
        target?.LocalScale = new(scale.X / inherited.X, scale.Y / inherited.Y, scale.Z / inherited.Z);
        Finish();
    }
}
