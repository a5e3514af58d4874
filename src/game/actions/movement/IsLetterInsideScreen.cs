/*
 * Tests on entry and at each update whether the object fits between the side edges, then sends its
 * event once and finishes.
 */
using Glyphora;
using Glyphora.Actions;

namespace Assets.Scripts.Larko;

/// <summary>Waits until an object is wholly between the left and right edges.</summary>
public sealed class IsLetterInsideScreen : StateAction
{
    public Var<SceneObject?>? owner;
    public EventTarget? eventTarget;
    public string? sendEvent;

    protected override void OnEnter() => OnUpdate();

    protected override void OnUpdate()
    {
        // With a half width of 500 and an extent of 80, X must lie strictly between -420 and 420.
        // Without a target it keeps waiting.
        if (Target(owner) is not { } tested
            || MathF.Abs(tested.Transform.Position.X) >= ScreenView.HalfWidth - tested.Extents().X)
        {
            return;
        }

        Send(sendEvent, eventTarget);
        Finish();
    }
}
