/*
 * Plays one named clip on the line's targets, with the sound of the same name, as often as asked.
 * Init picks the wrap mode, readies the targets and starts the first play; Update polls the clips,
 * waits out the pause and starts the next. Both hand the pose to the parent before a play begins,
 * so that a clip can go on from where the last one ended.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Stage;
using Quil.ToolKit.Scenario.Utils;
using Quil.ToolKit.Utilities.Animation;

namespace Quil.ToolKit.Scenario.Commands;

/// <summary>
/// "anim CLIP [S=speed] [T=seconds] [L=plays] [P=pause] [From=time] [V=volume] [loop|pingpong|...] [async] [stop]":
/// plays a clip and its sound, and waits for it. The "anim0" forms hand the pose reached on to the parent.
/// </summary>
[Stage("anim")]
[Stage("anim0")]
[Stage("anim0p")]
[Stage("anim0r")]
[Stage("anim0s")]
[Stage("anim0pr")]
[Stage("anim0ps")]
[Stage("anim0rs")]
public sealed class StageAnim : Command<StageAnim>
{
    /// <summary>
    /// Bounds the speed in both directions. T=0, or an end time already past, gives a huge or
    /// infinite rate, which is cut to this.
    /// </summary>
    private const float FastestPlay = 1000;

    private static readonly (string Word, WrapMode Mode)[] WrapWords =
    [
        ("loop", WrapMode.Loop), ("pingpong", WrapMode.PingPong), ("clamp", WrapMode.Once), ("once", WrapMode.Once),
        ("clampforever", WrapMode.ClampForever), ("default", WrapMode.Default),
    ];

    private readonly List<AnimBasic> Animations = [];

    // Read again for each play, so that a range gives a new number every time.
    private string[] arguments = [];
    private string animName = "";
    private int loops;

    /// <summary>The sync time at which the last play must end; negative for none.</summary>
    private float endtime;
    private bool allAnimsFinished;
    private float interloopTime;
    private bool resetPosition;
    private bool resetRotation;
    private bool resetScale;

    public override void Init(string commandName, string[] args)
    {
        // "anim0" resets all three; otherwise the letters after "anim" choose, so "anim0pr" gives
        // position and rotation, and plain "anim" nothing.
        var resets = commandName == "anim0" ? "prs" : commandName["anim".Length..];
        (resetPosition, resetRotation, resetScale) = (resets.Contains('p'), resets.Contains('r'), resets.Contains('s'));
        (arguments, animName, loops, endtime) = (args, ArgAt(args, 0), Math.Max(FindIntArg(args, "L", 1), 0), SyncEnd(args));

        // The order of the table decides between two wrap words, not their order on the line. With
        // none, Find returns the default tuple, so the word is null, and only then does "stop"
        // call Stop on the clips.
        var (wrapWord, wrapMode) = Array.Find(WrapWords, each => Has(each.Word));
        foreach (var target in Targets<SceneObject>())
            Prepare(target, wrapMode, stops: Has("stop") && wrapWord is null);

        ResetController();
        if (!Has("stop"))
            PlayWithSpeed();

        IsFinished = Has("stop") || Has("async") || wrapMode is not (WrapMode.Default or WrapMode.Once);
    }

    public override void Update()
    {
        if (!allAnimsFinished)
        {
            if (Animations.Exists(static anim => anim.IsActive && anim.IsPlaying))
                return;
            (allAnimsFinished, interloopTime) = (true, Time.Now + FindFloatArg(arguments, "P"));
        }

        if (Time.Now < interloopTime)
            return;

        ResetController();
        // The pause also follows the last play. L=0 still plays once, as Init has started that
        // play before this count.
        IsFinished = --loops <= 0;
        if (!IsFinished)
            PlayWithSpeed();
    }

    /// <summary>
    /// Turns T0 and T1 into a sync time: T0=2 T1=3 T1_scale=0.5 gives 2 + 0.5 * 3 = 3.5. Without T0
    /// the span starts now.
    /// </summary>
    private static float SyncEnd(string[] args)
    {
        if (FindArg(args, "T1").Length == 0)
            return -1;

        var now = ScenarioPlayer.SyncTime;
        var (startScale, lengthScale) = (FindFloatArg(args, "T0_scale", 1), FindFloatArg(args, "T1_scale", 1));
        var start = startScale * FindFloatArg(args, "T0", now / startScale);
        return start + lengthScale * FindFloatArg(args, "T1", (now - start) / lengthScale);
    }

    private bool Has(string word) => ArgsContain(arguments, word, 1);

    private void Prepare(SceneObject target, WrapMode wrapMode, bool stops)
    {
        if (AnimBasic.Create(target, animName) is not { } anim)
            return;

        if (Has("silent"))
            anim.Enabled = true;
        else
            target.EnableAllComponents(true);

        if (stops)
        {
            anim.Stop();
            return;
        }

        anim.WrapMode = wrapMode;
        Animations.Add(anim);
    }

    private void PlayWithSpeed()
    {
        // The remaining plays share the time left, reckoned anew for each play: 3 plays in 6
        // seconds run at 0.5 a second. T counts only without an end time, and S only without
        // either.
        var playsPerSecond = endtime >= 0 ? Math.Max(loops, 1) / MathF.Max(endtime - ScenarioPlayer.SyncTime, float.Epsilon)
            : 1 / PlayArguments.Optional(arguments, "T");
        var value = Math.Clamp(playsPerSecond ?? PlayArguments.Speed(arguments), -FastestPlay, FastestPlay);
        var from = PlayArguments.Optional(arguments, "From");
        var longest = 0f;
        foreach (var anim in Animations)
        {
            anim.Play(value, speedIsTime: playsPerSecond is not null);
            if (from is { } start)
                anim.Time = start;
            longest = MathF.Max(longest, (playsPerSecond is null ? anim.Length : 1) / MathF.Abs(value));
        }

        // Must come before the return below, or Update would take the new play for finished
        // whenever the sound is skipped.
        allAnimsFinished = false;
        if (ScenarioPlayer.IsConfined || PlayArguments.IsReplay(ScenarioPlayer))
            return;

        var alignSound = FindIntArg(arguments, "align_sound", 1) != 0;
        var (volume, speed) = (FindFloatArg(arguments, "V", 1), alignSound ? longest * Maths.Sign(value) : 1);
        ScenarioUtils.PlaySound(animName, volume, speed, speedIsTime: alignSound, groupName: FindArg(arguments, "group"));
    }

    private void ResetController()
    {
        foreach (var anim in Animations)
        {
            if (anim.Transform is not { Parent: { } parent } child)
                continue;

            // The child's position is read before the parent moves, so the child stays where it
            // was in the world. Position goes before rotation, since turning the parent would
            // swing a child that is still off its origin.
            if (resetPosition)
                (parent.Position, child.LocalPosition) = (child.Position, Vector3.Zero);
            if (resetRotation)
                (parent.Rotation, child.LocalRotation) = (child.Rotation, Quaternion.Identity);
            if (resetScale)
                (parent.LocalScale, child.LocalScale) = (child.LocalScale, Vector3.One);
        }
    }
}
