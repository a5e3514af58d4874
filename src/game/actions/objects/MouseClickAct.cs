using Quil.ToolKit.Scenario.Utils;

namespace StateMachineActions;

/// <summary>Clicks, and may bounce the object's parent.</summary>
public sealed class MouseClickAct : StateAction
{
    /// <summary>A scene sets its buttons up through the same states, which should not be heard.</summary>
    private const float QuietStart = 1;

    public Var<SceneObject?>? owner;
    public Var<bool> NeedToBounce = new();

    protected override void OnEnter()
    {
        if (Time.SinceSceneLoad > QuietStart)
            ScenarioUtils.PlaySound("Click");
        if (NeedToBounce && Target(owner)?.Transform.Parent?.Get<ClipPlayer>() is { IsPlaying: false } bounce)
            bounce.Play();
        Finish();
    }
}
