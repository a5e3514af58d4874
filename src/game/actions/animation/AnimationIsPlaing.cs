/*
 * Reads whether an object's ClipPlayer is playing into a variable, on entry and, with EveryFrame,
 * in each later update.
 */
namespace StateMachineActions;

/// <summary>Stores whether an object is playing a clip.</summary>
public sealed class AnimationIsPlaing : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<bool> isPlaying = new();
    public Var<bool> EveryFrame = false;

    protected override void OnEnter()
    {
        OnUpdate();
        if (!EveryFrame)
            Finish();
    }

    /// <summary>
    /// A missing object or player gives null, which counts as not playing.
    /// </summary>
    protected override void OnUpdate() => isPlaying.Value = Target(sceneObject)?.Get<ClipPlayer>()?.IsPlaying == true;
}
