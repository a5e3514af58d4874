using Glyphora;
using Glyphora.Actions;
using Quil.ToolKit.Extensions.Engine;

namespace StateMachineActions;

/// <summary>
/// Sends its event while an object's "LETTER" is well off the screen. There is more room on the right and below.
/// </summary>
public sealed class CheckIsObjectOutside : StateAction
{
    private const float Near = 2;
    private const float Far = 8;

    public Var<SceneObject?>? owner;
    public bool everyFrame;
    public string? outsideEvent;
    public EventTarget? myEventTarget;

    private SceneObject? letter;
    private Vector3 extents;

    protected override void OnEnter()
    {
        letter = Target(owner)?.FindChild("LETTER");
        extents = letter?.Extents() ?? default;
        if (!everyFrame)
            Finish();
    }

    // The screen is measured anew each time, because a window can grow.
    protected override void OnUpdate()
    {
        if (letter.IsNotAlive())
            return;

        var ((x, y, _), width, height) = (letter.Transform.Position, ScreenView.HalfWidth, ScreenView.HalfHeight);
        if (x > width + Far * extents.X || x < -width - Near * extents.X
            || y > height + Near * extents.Y || y < -height - Far * extents.Y)
        {
            Send(outsideEvent, myEventTarget);
        }
    }
}
