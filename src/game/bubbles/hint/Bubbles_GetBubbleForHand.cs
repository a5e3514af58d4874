using Glyphora;
using Glyphora.Bubbles;

namespace StateMachineActions;

/// <summary>Finds the letter of the first right bubble that is well inside the screen.</summary>
public sealed class Bubbles_GetBubbleForHand : StateAction
{
    private const float Margin = 150;

    public Var<SceneObject?> parent = new();

    /// <summary>The name of the right letter's copies.</summary>
    public Var<string> rightName = "";
    public Var<SceneObject?> storeGObj = new();
    public string? finishEvent;

    /// <summary>Sent when there is none.</summary>
    public string? restartEvent;

    public static bool IsWellInside(Vector3 place) =>
        MathF.Abs(place.X) < ScreenView.HalfWidth - Margin && MathF.Abs(place.Y) < ScreenView.HalfHeight - Margin;

    protected override void OnEnter()
    {
        var found = Target(parent)?.Transform.Children.Select(BubbleParts.Letter)
            .FirstOrDefault(letter => letter.Name == rightName.Value && IsWellInside(letter.Transform.Position));
        if (found is not null)
            storeGObj.Value = found;

        Send(found is null ? restartEvent : finishEvent);
        Finish();
    }
}
