using System.Collections;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.AnimatorsTools;

/// <summary>Starts clips all over the scene, each after its own delay. It finds them by name, so names must be unique.</summary>
public sealed class AnimClipsPlayManager : Behaviour
{
    public const float FramesPerSecond = 60;

    public bool playIncludeInactive = true;
    public bool playAutomatic = true;

    /// <summary>Applies <see cref="scaleSpeed"/> to all delays and speeds.</summary>
    public bool useScaleSpeed;
    public float scaleSpeed = 1;
    public AnimationClipItem?[] animClipItems = [new()];

    private readonly List<AnimationClipItem> repeatClipItems = [];
    private bool isPlayMode;

    private float SpeedFactor => useScaleSpeed ? scaleSpeed : 1;

    /// <summary>Starts the set, once.</summary>
    public void StartPlayAnim()
    {
        if (isPlayMode)
            return;

        isPlayMode = true;
        repeatClipItems.Clear();
        foreach (var item in EnumerateValidItems())
            StartRoutine(StartPlaying(item));
    }

    public IEnumerable<AnimationClipItem> EnumerateValidItems() =>
        animClipItems.OfType<AnimationClipItem>().Where(item => item.IsValid);

    /// <summary>When the last clip ends, counting neither its own speed nor its repeats.</summary>
    public float GetTotalAnimationLength() => EnumerateValidItems()
        .Select(item => (item.frameStart / FramesPerSecond + item.clip!.Length) / MathF.Abs(SpeedFactor)).DefaultIfEmpty().Max();

    /// <summary>Stops what plays now; a clip that is still waiting starts all the same.</summary>
    public void StopAllAnimations()
    {
        foreach (var item in EnumerateValidItems())
        {
            (item.playCounter, item.playStart) = (1, false);
            item.animation!.Stop();
        }
    }

    public void ForbidPlayMode() => isPlayMode = true;

    public void ResetPlayMode() => isPlayMode = false;

    protected override void OnCreate()
    {
        var players = Scenes.FindAll<ClipPlayer>(playIncludeInactive);
        foreach (var item in animClipItems)
        {
            if (item?.clip.OrNull() is { } clip)
                item.animation = players.FindLast(player => player.AllStates.Exists(state => state.Clip.Name == clip.Name));
        }
    }

    protected override void OnStart()
    {
        if (playAutomatic)
            StartPlayAnim();
    }

    protected override void OnLateUpdate()
    {
        if (isPlayMode)
            repeatClipItems.RemoveAll(static item => !item.IsValid || (item.RepeatIfEnded() && item.playCounter >= item.repeat));
    }

    private IEnumerator StartPlaying(AnimationClipItem item)
    {
        var factor = SpeedFactor;
        yield return Wait.Seconds(item.frameStart > 0 ? item.frameStart / (MathF.Abs(factor) * FramesPerSecond) : 0);

        if (!item.IsValid)
            yield break;

        item.animation![item.clip!.Name]?.Speed = factor * item.speed;
        (item.playStart, item.playCounter) = (true, 1);
        item.animation.Play(item.clip.Name);
        if (item.repeat > 1)
            repeatClipItems.Add(item);
    }

    public sealed class AnimationClipItem
    {
        public AnimationClip? clip;

        /// <summary>The delay, in frames of a sixtieth of a second.</summary>
        public float frameStart;
        public float speed = 1;

        /// <summary>The number of plays in all.</summary>
        public int repeat = 1;

        internal ClipPlayer? animation;
        internal bool playStart;
        internal int playCounter = 1;

        internal bool IsValid => clip.IsAlive() && animation.IsAlive();

        internal bool RepeatIfEnded()
        {
            if (!playStart || animation!.IsPlayingClip(clip!.Name))
                return false;

            animation.Play(clip.Name);
            playCounter++;
            return true;
        }
    }
}
