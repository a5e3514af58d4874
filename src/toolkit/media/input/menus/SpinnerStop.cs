using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput;

/// <summary>A stop for the d-pad that left and right turn instead of leaving. Its menu's selection rests on it.</summary>
public sealed class SpinnerStop : Behaviour
{
    private InputMTMenu menu = null!;

    /// <summary>-1 for left, 1 for right.</summary>
    public event Action<int>? Turned;

    public event Action? Pressed;

    /// <summary>Makes a stop that lies wherever <paramref name="shown"/> is drawn.</summary>
    public static SpinnerStop Create(SceneObject parent, SceneObject? shown)
    {
        var stop = parent.Child(nameof(SpinnerStop));
        return stop
            .With<InputMTButton>(button =>
                (button.BoundsObject, button.TransitionLeft, button.TransitionRight) = (shown, stop, stop))
            .Add<SpinnerStop>();
    }

    protected override void OnStart() => menu = GetInParents<InputMTMenu>()!;

    protected override void OnUpdate()
    {
        if (InputMT.DragObject is null && menu.Selected.OrNull()?.Get<InputMTButton>() is not { Enabled: true })
            menu.Selected = SceneObject;
    }

    private void OnMouseNavigateLeftMT() => Turned?.Invoke(-1);

    private void OnMouseNavigateRightMT() => Turned?.Invoke(1);

    private void OnMouseUpAsButtonMT() => Pressed?.Invoke();
}
