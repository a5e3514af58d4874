/*
 * Drives one clip of a ClipPlayer through its ClipState, so that callers can treat it as an
 * AnimBasic. Create finds or loads the state and wraps it. After that, lengths, speeds and times
 * are read from and written to the state, while playing, stopping and sampling go to the player by
 * name.
 */
namespace Quil.ToolKit.Utilities.Animation;

/// <summary>A clip of a <see cref="ClipPlayer"/>.</summary>
public sealed class AnimOld(ClipPlayer animation, ClipState state, bool animWasSpecified)
    : AnimBasic(animation, state.Name, animWasSpecified)
{
    public ClipPlayer Animation { get; } = animation;

    public ClipState State { get; } = state;

    public override float Length => State.Length;

    public override AnimationClip CurrentClip => State.Clip;

    /// <summary>Whether the object plays any clip at all.</summary>
    public override bool IsPlaying => Animation.IsPlaying;

    public override float Speed { get => State.Speed; set => State.Speed = value; }

    public override float NormalizedSpeed { get => State.NormalizedSpeed; set => State.NormalizedSpeed = value; }

    public override float Time { get => State.Time; set => State.Time = value; }

    public override float NormalizedTime { get => State.NormalizedTime; set => State.NormalizedTime = value; }

    /// <summary>
    /// The tuple calls WrapAnimTime() before it assigns anything, so the time is worked out under
    /// the old wrap mode and written back after the new one is set.
    /// </summary>
    public override WrapMode WrapMode { get => State.WrapMode; set => (State.WrapMode, Time) = (value, WrapAnimTime()); }

    /// <summary>A clip that the player lacks is fetched from the resources and added to it.</summary>
    public static AnimOld? Create(ClipPlayer player, string? animName)
    {
        // Without a name it takes the first enabled state, and gives null if there is none.
        if (string.IsNullOrEmpty(animName))
            return player.AllStates.Find(state => state.Enabled) is { } playing
                ? new(player, playing, animWasSpecified: false) : null;

        // "Animations/" is tried only when "Animation/" has no such clip. The clip is added under
        // animName so that the lookup below finds it.
        if (player[animName] is null && (Load("Animation/") ?? Load("Animations/")) is { } clip)
            player.AddClip(clip, animName);

        return player[animName] is { } named ? new(player, named, animWasSpecified: true) : null;

        AnimationClip? Load(string folder) => Resources.Load<AnimationClip>(folder + animName);
    }

    public override void Play(float animSpeed = 1, bool speedIsTime = false)
    {
        // Sets the speed first, so the clip starts at it.
        SetPlaySpeed(animSpeed, speedIsTime);
        Animation.Play(AnimName);
    }

    public override void Stop() => Animation.Stop(AnimName);

    public override void Update() => Animation.Sample();
}
