using Glyphora.Actions;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;

namespace StateMachineActions;

/// <summary>Plays a clip with its sound and, if asked, with the voice of the letter's voice set.</summary>
public sealed class PlayWithSound : StateAction
{
    private const float CutOff = 0.001f;

    /// <summary>An object whose parent is named after the letter.</summary>
    public Var<SceneObject?>? letter;
    public Var<SceneObject?>? sceneObject;
    public Var<string> animName = "";
    public Var<float> Speed = 1;
    public Var<float> Volume = 1;

    /// <summary>How many sounds may play at once.</summary>
    public Var<int> maxAudSource = 99;

    /// <summary>Sent in every frame after the clip has ended. With either event the action never finishes.</summary>
    public string? finishEvent;
    public string? StartedEvent;
    public Var<bool> LoopMode = false;

    /// <summary>Adds the letter's voice.</summary>
    public Var<bool> anotherSound = false;
    public Var<bool> NeedToWaitForEndPrevAnim = false;
    public bool stopOnExit;

    private ClipPlayer? player;
    private Sound? sound;
    private bool hasStarted;
    private bool neededToWait;

    protected override void OnEnter()
    {
        (hasStarted, neededToWait) = (false, NeedToWaitForEndPrevAnim);
        var target = Target(sceneObject);
        player = target?.Get<ClipPlayer>();
        if (target?.Get<Animated>() is null)
            return;

        player?.WrapMode = WrapMode.Once;
        if (string.IsNullOrEmpty(animName))
        {
            Finish();
        }
        else if (player?[animName] is null)
        {
            Warn(player is null ? "Missing animation component!" : $"Missing animation: {animName.Value}");
            Finish();
        }
        else if (!neededToWait || !player.IsPlaying)
        {
            StartClip(player.SceneObject);
            if (StartedEvent is null && finishEvent is null)
                Finish();
        }
    }

    protected override void OnUpdate()
    {
        if (player.IsNotAlive() || player.IsPlaying)
            return;

        if (hasStarted)
        {
            Send(finishEvent);
        }
        else if (NeedToWaitForEndPrevAnim)
        {
            NeedToWaitForEndPrevAnim.Value = false;
            StartClip(player.SceneObject);
        }
    }

    protected override void OnExit()
    {
        NeedToWaitForEndPrevAnim.Value = neededToWait;
        if (stopOnExit)
            player.OrNull()?.Stop(animName);
        if (LoopMode)
            Silence();
    }

    private void StartClip(SceneObject target)
    {
        var wrapMode = LoopMode ? WrapMode.Loop : WrapMode.Once;
        Anim.PlayWithSound(out sound, target, animName, Speed, wrapMode: wrapMode, soundVolume: Volume);
        if (anotherSound)
            AddVoice();
        else if (AudioController.SoundsCount > maxAudSource)
            Silence();

        hasStarted = true;
        Send(StartedEvent);
    }

    private void AddVoice()
    {
        var set = VoiceSets.OfObject(Target(letter)?.Transform.Parent?.Name ?? "");
        if (AudioController.SoundsCount >= maxAudSource || VoiceSets.Load(set, animName) is not { } voice)
            return;

        // Only one sound is stopped on leaving, so the clip's own must not go on looping beside the voice.
        if (LoopMode)
            sound?.Loop = false;
        sound = ScenarioUtils.PlaySound(voice, Volume, Speed, loop: LoopMode);
    }

    private void Silence()
    {
        sound?.Fade(CutOff, 0);
        sound?.Destroy(CutOff);
        sound = null;
    }
}
