/*
 * Plays a sound loaded by name and, if there is a finish event, counts the clip's length down in
 * OnUpdate before sending it.
 */
using Quil.ToolKit.Scenario.Utils;

namespace StateMachineActions;

/// <summary>Plays a sound and, when it has a finish event, waits for its length.</summary>
public sealed class PlayAudioClip : StateAction
{
    public Var<string> clipName = "";
    public string? startEvent;
    public string? finishEvent;
    public Var<float> volume = 1;
    public Var<float> speed = 1;

    private float remaining;

    protected override void OnEnter()
    {
        var clip = Resources.Load<AudioClip>("Sounds/" + clipName.Value);
        if (clip is not null)
        {
            remaining = clip.Length;
            ScenarioUtils.PlaySound(clip, volume, speed);
            Send(startEvent);
        }

        // A clip that fails to load ends the action without either event, so a graph must not rely
        // on finishEvent alone to go on.
        if (clip is null || finishEvent is null)
            Finish();
    }

    protected override void OnUpdate()
    {
        remaining -= Time.Delta;
        if (remaining >= 0)
            return;

        Send(finishEvent);
        Finish();
    }
}
