/*
 * Plays and tracks one named state of a ClipController. Create settles the name, falling back to
 * the current clip's, and the constructor hashes it with the layer prefix. CalculateAsi compares
 * that hash with the controller's current state and refreshes Asi, from which length and time are
 * read. Length uses the last refresh, so Play must step and refresh before it sets wrap mode and
 * speed.
 */
namespace Quil.ToolKit.Utilities.Animation;

/// <summary>A state of a <see cref="ClipController"/>. A name that it lacks shows only when it is played.</summary>
public sealed class AnimNew : AnimBasic
{
    private readonly int hash;
    private AnimationClip? currentCurrentClip;
    /// <summary>
    /// Remembers the requested mode while the clip is not current; Play applies it.
    /// </summary>
    private WrapMode currentWrapMode;

    private AnimNew(ClipController animator, string animName, bool animWasSpecified) : base(animator, animName, animWasSpecified)
    {
        Animator = animator;
        hash = ClipController.Hash(ClipController.LayerPrefix + animName);
        CalculateAsi();
        currentWrapMode = Clip()?.WrapMode ?? WrapMode.Default;
    }

    public ClipController Animator { get; }

    /// <summary>The followed state as last seen; empty while the controller is in another.</summary>
    public ControllerStateInfo Asi { get; private set; }

    public override float Length => Asi.Length;

    public override AnimationClip? CurrentClip => currentCurrentClip;

    /// <summary>
    /// The left side refreshes Asi before the right side reads it. Forward play ends at 1 and
    /// backward play at 0, so speed -1 at 0.3 is still playing.
    /// </summary>
    public override bool IsPlaying =>
        CalculateAsi().FullPathHash == hash && (Speed >= 0 ? Asi.NormalizedTime < 1 : Asi.NormalizedTime > 0);

    /// <summary>
    /// This is the speed of the whole controller, not of this state alone.
    /// </summary>
    public override float Speed { get => Animator.Speed; set => Animator.Speed = value; }

    public override float NormalizedSpeed { get => Speed / Length; set => Speed = Length * value; }

    /// <summary>
    /// A state of zero length, as when another one is current, sets time 0 instead of dividing by
    /// zero.
    /// </summary>
    public override float Time { get => NormalizedTime * Length; set => NormalizedTime = Length > 0 ? value / Length : 0; }

    public override float NormalizedTime { get => CalculateAsi().NormalizedTime; set => Animator.Play(Asi.FullPathHash, value); }

    public override WrapMode WrapMode
    {
        get => currentCurrentClip?.WrapMode ?? currentWrapMode;
        set
        {
            currentWrapMode = value;
            // The right side is evaluated first, so the time is folded under the clip's old mode:
            // a two-second loop at 5 becomes 1 before the new mode applies.
            if (currentCurrentClip is { } clip)
                (clip.WrapMode, Time) = (value, WrapAnimTime());
        }
    }

    public static AnimNew? Create(ClipController controller, string? animName)
    {
        var wasSpecified = !string.IsNullOrEmpty(animName);
        return (wasSpecified ? animName : controller.Current.Clip?.Name) is { Length: > 0 } name
            ? new(controller, name, wasSpecified) : null;
    }

    public override void Play(float animSpeed = 1, bool speedIsTime = false)
    {
        if (!Animator.Play(AnimName))
        {
            if (Application.IsDevelopmentBuild)
                EngineLog.Error($"Animation state '{AnimName}' not found (object: '{Animator.Name}')");
            return;
        }

        // A zero-length step brings the controller into the new state without moving time on, so
        // that the refresh below finds its length and clip.
        Update();
        CalculateAsi();
        Clip();
        WrapMode = currentWrapMode;
        // Comes last because it needs the length: a three-second clip with 0.5 as speedIsTime gets
        // speed 1.5 and lasts two seconds.
        SetPlaySpeed(animSpeed, speedIsTime);
    }

    public override void Stop() => Speed = 0;

    public override void Update() => Animator.Step(0);

    private ControllerStateInfo CalculateAsi() => Asi = Animator.Current.FullPathHash == hash ? Animator.Current : default;

    private AnimationClip? Clip() =>
        currentCurrentClip = Animator.Current.Clip is { } clip && clip.Name == AnimName ? clip : null;
}
