using System.Collections;
using Glyphora.Actions;
using Glyphora.MiniGames.SwimCatch;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;

/// <summary>
/// Plays a swimmer's clips. A clip that ends gives way to the second one, looped, and brings the scenery back to speed.
/// </summary>
public sealed class PlayAnim : Behaviour
{
    private const float GlideSeconds = 0.12f;
    private const float MissingClipSeconds = 0.7f;

    /// <summary>Its parent's name tells the letter whose voice is used.</summary>
    public SceneObject? letter;

    public string animName = "";
    public float Speed = 1;

    /// <summary>Of the letter's voice.</summary>
    public float Volume;

    /// <summary>No voice starts while this many sounds are playing.</summary>
    public int maxAudSource = 99;

    public bool PlayOnAwake;
    public bool LoopMode;

    /// <summary>Adds the letter's voice for the clip.</summary>
    public bool anotherSound;

    /// <summary>Stops the present clip before each play.</summary>
    public bool stopOnExit;

    public string secondAnimName = "";

    private Sound? sound;
    private ClipPlayer? animation;
    private Action? action;
    private MoverUVCoords? backgroundMover;
    private AnimBasic? LastAnim;
    private bool animationChain;
    private bool waitFinish;
    private bool animstarted;

    public void Play()
    {
        if (!animation.IsAlive())
            return;

        Stop();
        StartClip(animation);
    }

    /// <summary>Plays one clip once, and then loops another.</summary>
    public void Play(string animFirst, string animSecond)
    {
        if (!animation.IsAlive())
            return;

        Stop();
        (animName, secondAnimName, LoopMode, animationChain) = (animFirst, animSecond, false, true);
        StartClip(animation);
    }

    /// <param name="action">Called at the end of the first clip, again half its length later, and at every later end.</param>
    public void Play(string animFirst, string animSecond, Action action)
    {
        Play(animFirst, animSecond);
        this.action = action;
    }

    public void Stop()
    {
        if (stopOnExit)
            animation.OrNull()?.Stop(animName);

        if (LoopMode)
            Silence();
    }

    protected override void OnCreate()
    {
        if (!this.StaysInScene())
            return;

        (backgroundMover, animation) = (Scenes.FindFirst<MoverUVCoords>(), Get<ClipPlayer>());
        if (PlayOnAwake)
            Play();
    }

    protected override void OnUpdate()
    {
        if (animstarted && LastAnim is { IsPlaying: false })
            PlaySecond();
    }

    private void StartClip(ClipPlayer player)
    {
        animstarted = false;
        if (string.IsNullOrEmpty(animName))
            return;

        player.WrapMode = WrapMode.Once;
        player.CrossFade(animName, GlideSeconds);
        var wrapMode = LoopMode ? WrapMode.Loop : WrapMode.Once;
        LastAnim = Anim.PlayWithSound(out sound, SceneObject, animName, Speed, wrapMode: wrapMode, soundVolume: 0);
        if (animationChain)
            StartRoutine(WatchChain(LastAnim?.Length ?? MissingClipSeconds));

        if (anotherSound)
            PlayVoice();
        else if (AudioController.SoundsCount > maxAudSource)
            Silence();

        animstarted = true;
    }

    private void PlayVoice()
    {
        var set = VoiceSets.OfObject(letter.OrNull()?.Transform.Parent?.Name ?? "");
        if (AudioController.SoundsCount < maxAudSource && VoiceSets.Load(set, animName) is { } voice)
            sound = ScenarioUtils.PlaySound(voice, Volume, Speed, loop: LoopMode);
    }

    private void Silence() => sound?.Fade(0.001f, volume: -1);

    /// <summary>Completes a chain whose first clip is missing or held up, unless a newer chain has taken over.</summary>
    private IEnumerator WatchChain(float seconds)
    {
        waitFinish = true;
        yield return Wait.Seconds(seconds / 2);
        waitFinish = false;
        yield return Wait.Seconds(seconds);
        if (!waitFinish)
            PlaySecond();
    }

    private void PlaySecond()
    {
        (animName, LoopMode, animationChain, animstarted) = (secondAnimName, true, false, false);
        action?.Invoke();
        Play();
        backgroundMover.OrNull()?.ResetSpeed();
    }
}
