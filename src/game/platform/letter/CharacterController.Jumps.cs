/*
 * Turns taps on platforms, and the loss of a wrong platform, into jumps of the letter. A handler
 * chooses the kind of jump, JumpOnto aims at the platform, and Jump announces the start and hands
 * the flight to the Jumper. When the Jumper reports the end, OnFinishJump picks the landing by the
 * state set at take-off. Aiming leaves its apex in _deltaY, so it has to come before TakeOff.
 */
using Glyphoro.Common;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphoro.PlatformsGame;

// From platform to platform.
public sealed partial class CharacterController
{
    /// <summary>The apex of a jump above its higher end.</summary>
    public const int deltaYofJump = 500;

    /// <summary>How far above a platform a jump ends.</summary>
    public const int LandingHeight = 500;

    private const int LongJumpWidth = 650;
    /// <summary>
    /// Limits the aiming, which stops early only when two flight times are exactly equal and might
    /// otherwise go on for ever.
    /// </summary>
    private const int AimingPasses = 100;

    /// <summary>
    /// Aiming and flight both use this value; if they differed, the platform would not be where the
    /// letter comes down.
    /// </summary>
    public int gravity = 3000;

    /// <summary>The apex of the next jump.</summary>
    public int _deltaY = deltaYofJump;

    /// <summary>Any jump starts; its landing point is already known.</summary>
    public static event Action<Transform>? startJumpOnPlatformEvent
    {
        add => Game.startJumpOnPlatformEvent += value;
        remove => Game.startJumpOnPlatformEvent -= value;
    }

    /// <summary>A jump to a right or a wrong platform lands.</summary>
    public static event Action<Transform>? finishJumpOnPlatformEvent
    {
        add => Game.finishJumpOnPlatformEvent += value;
        remove => Game.finishJumpOnPlatformEvent -= value;
    }

    /// <summary>A jump back lands.</summary>
    public static event Action<Transform>? finishRearJumpOnPlatformEvent
    {
        add => Game.finishRearJumpOnPlatformEvent += value;
        remove => Game.finishRearJumpOnPlatformEvent -= value;
    }

    /// <summary>The landing that ended the course.</summary>
    public static event Action? finishJumpOnLastPlatformEvent
    {
        add => Game.finishJumpOnLastPlatformEvent += value;
        remove => Game.finishJumpOnLastPlatformEvent -= value;
    }

    /// <summary>The right platform that the letter last jumped to.</summary>
    public SceneObject? currentPlatform { get; private set; }

    /// <summary>Where the present jump lands, in the scene root.</summary>
    public Vector2 currentTargetLocalPosition { get; private set; }

    private static PlatformController? PlatformOf(Transform sender) =>
        sender.SceneObject.Tag == PlatformController.Tag ? sender.Get<PlatformController>() : null;

    private void OnTapOnPlatform(Transform tapped)
    {
        if (state != CharacterState.IDLE || PlatformOf(tapped) is not { state: not PlatformState.TO_DESTROY } platform)
            return;

        // The index is compared first, so isStay counts only on a right platform. For a letter
        // with index 4, a platform with 7 is wrong; one with 4 is a jump back if isStay is set,
        // and a step forward if not.
        JumpOnto(platform, platform.index != index ? CharacterState.JUMP_TO_INCORRECT_PLATFORM
            : platform.isStay ? CharacterState.JUMP_REAR
            : CharacterState.JUMP_TO_CORRECT_PLATFORM);
    }

    private void OnStartDestroyinPlatform(Transform sender)
    {
        if (state != CharacterState.STAY_ON_INCORRECT_PLATFORM || PlatformOf(sender) is null)
            return;

        // JumpOnto stores only right platforms, so the wrong one underfoot is not taken for the
        // way back. Before the first right jump there is none, and the letter returns to where its
        // run-in ended.
        if (currentPlatform.OrNull()?.Get<PlatformController>() is { } safe)
        {
            JumpOnto(safe, CharacterState.JUMP_REAR);
            return;
        }

        // No platform is aimed at here, so the apex has to be set separately; otherwise the one
        // from the last jump would be used.
        _deltaY = ApexFor(startGameLocalPosition);
        Jump(startGameLocalPosition, CharacterState.JUMP_REAR);
    }

    private void JumpOnto(PlatformController platform, CharacterState kind)
    {
        var isRight = kind != CharacterState.JUMP_TO_INCORRECT_PLATFORM;
        platform.WaitingForCharacter(isRight);
        if (isRight)
            currentPlatform = platform.SceneObject;
        Jump(ResolveJumpPropeties(platform), kind);
    }

    private void Jump(Vector2 target, CharacterState kind)
    {
        AnnounceJump(target, kind);
        // Measured after the announcement, when the letter is a child of the scene root and its
        // local position can be compared with the target. A width of exactly 650 still counts as
        // short, and a jump back plays its own clip at any width.
        var isLong = MathF.Abs(target.X - Transform.LocalPosition.X) > LongJumpWidth;
        _jumper.targetLocalPosition = target;
        TakeOff(_deltaY, kind == CharacterState.JUMP_REAR ? letterSadJump : isLong ? letterLongJump : ShortJump);
    }

    /// <summary>The game answers by making the letter a child of the scene root again.</summary>
    private void AnnounceJump(Vector2 target, CharacterState kind)
    {
        (state, currentTargetLocalPosition) = (kind, target);
        Game.startJumpOnPlatformEvent?.Invoke(Transform);
    }

    private void TakeOff(int apex, string clip)
    {
        _jumper.Enabled = false;
        (_jumper.owner, _jumper.gravity, _jumper.deltaY, _jumper.isBroadcastFinishEvent) = (SceneObject, gravity, apex, true);
        _jumper.Enabled = true;
        Perform(clip);
        ScenarioUtils.PlaySound(_jump, 0.7f);
    }

    /// <summary>Aims at where the platform will be. That changes the flight time, so it aims again until the two agree.</summary>
    private Vector2 ResolveJumpPropeties(PlatformController platform)
    {
        var (from, target) = (currentLocalPositionBySceneParent, platform.charactersTargetLocalPosition);
        for (var pass = 0; pass < AimingPasses; pass++)
        {
            // The apex is chosen again in each pass because the height to cover may change. From Y
            // 0, a target at 700 gets 500, while one at 800 is over the limit of 750 and gets 500
            // / 3, which is 166 in whole numbers.
            _deltaY = ApexFor(target);
            var seconds = Jumper.ResolveJumpTime(from, target, _deltaY, gravity);
            target = platform.GetPlatformLocalPositionByTime(seconds) + Vector2.Up * LandingHeight;
            if (Jumper.ResolveJumpTime(from, target, _deltaY, gravity) == seconds)
                break;
        }

        return target;
    }

    /// <summary>A steep jump is high enough by itself.</summary>
    private int ApexFor(Vector2 target) =>
        MathF.Abs(currentLocalPositionBySceneParent.Y - target.Y) > 1.5f * deltaYofJump ? deltaYofJump / 3 : deltaYofJump;

    private void OnFinishJump(Transform jumped)
    {
        if (jumped != Transform)
            return;

        switch (state)
        {
            case CharacterState.JUMP_TO_CORRECT_PLATFORM:
                Game.finishJumpOnPlatformEvent?.Invoke(Transform);
                // Read again because a handler of the event may have moved state on, and then this
                // was the last landing.
                if (state == CharacterState.JUMP_TO_CORRECT_PLATFORM)
                    LandingOnCorrectPlatform(letterEmotionJoy);
                else
                    LandOnLastPlatform();
                break;
            case CharacterState.JUMP_TO_INCORRECT_PLATFORM:
                Game.finishJumpOnPlatformEvent?.Invoke(Transform);
                break;
            case CharacterState.JUMP_REAR:
                Game.finishRearJumpOnPlatformEvent?.Invoke(Transform);
                LandingOnCorrectPlatform(Cheer);
                break;
            case CharacterState.FINISH_JUMP:
                LandingOnCarriage(isBallons: false);
                break;
        }
    }

    private void LandingOnCorrectPlatform(string clip)
    {
        state = CharacterState.IDLE;
        StandUp(clip);
        ScenarioUtils.PlaySound(_landing, 0.3f);
    }

    /// <summary>
    /// Unlike LandingOnCorrectPlatform it does not set IDLE, which would overwrite the state that
    /// the handler left.
    /// </summary>
    private void LandOnLastPlatform()
    {
        StandUp(letterEmotionJoy);
        Game.finishJumpOnLastPlatformEvent?.Invoke();
    }

    private void StandUp(string clip)
    {
        Transform.LocalRotation = Quaternion.Identity;
        ResetPose();
        _animation = Perform(clip);
    }

    private void OnBadActionStart(Transform sender)
    {
        if (PlatformOf(sender) is { } platform)
            BadActionsOnChar(platform.type);
    }

    private void BadActionsOnChar(PlatformType kind)
    {
        // Set before the early return, because OnStartDestroyinPlatform needs this state to send
        // the letter back from a flying platform too.
        state = CharacterState.STAY_ON_INCORRECT_PLATFORM;
        if (kind == PlatformType.Stream)
            return;

        _animation = Perform(kind == PlatformType.Cube ? letterBadReactionJelly : letterSwinOnBallon);
        ScenarioUtils.PlaySound(_landing, 0.3f);
    }
}
