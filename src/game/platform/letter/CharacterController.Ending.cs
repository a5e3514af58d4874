/*
 * Takes the letter from the end of the course onto its vehicle. OnReadyToEnding picks the farewell
 * clip by the vehicle's type, then either sends the letter jumping to a seat or goes straight to
 * LandingOnCarriage. That method raises finishJumpOnCarriage, on which CarriageController joins
 * letter and vehicle, and only then adds and plays the clip.
 */
using Quil.ToolKit.Audio;

namespace Glyphoro.PlatformsGame;

// Boarding the vehicle.
public sealed partial class CharacterController
{
    private const string BalloonSwing = "LETTER_shariki_zikl";
    private const int BoardingApex = 150;

    private static readonly Dictionary<CarriageType, string> Farewells = new()
    {
        [CarriageType.HELICOPTER] = "LETTER_bye_helicopter",
        [CarriageType.ROCKET] = "LETTER_bye_rocket",
        [CarriageType.FLYBOARD] = "LETTER_bye_2_rocket",
        [CarriageType.FAIRWORK] = "LETTER_raketky_skok_2",
        [CarriageType.BALLONS] = "LETTER_shariki",
        [CarriageType.UMBRELLA] = "LETTER_umbrella",
    };

    private string finalAnimationName = Cheer;
    /// <summary>
    /// Clips held back until boarding; Learn looks them up by name.
    /// </summary>
    private List<AnimationClip> _finalAnimations = [];

    /// <summary>The letter has landed on the vehicle, or taken hold of it.</summary>
    public static event Action<Transform>? finishJumpOnCarriage
    {
        add => Game.finishJumpOnCarriage += value;
        remove => Game.finishJumpOnCarriage -= value;
    }

    private void OnLastIterationFinished() => state = CharacterState.FINISH_IDLE;

    private void OnReadyToEnding(Transform vehicle)
    {
        if (vehicle.Get<CarriageController>() is not { } carriage)
            return;

        finalAnimationName = Farewells.GetValueOrDefault(carriage.type, Cheer);
        // Only ever switches the flag on, so a value set earlier survives the other vehicles.
        isPlayFonAnim |= carriage.type is CarriageType.ROCKET or CarriageType.FLYBOARD;
        Camera.Main?.Get<AudioSource>()?.Play();
        // These three have a seat to jump to. The others come to the letter's hand or place, so it
        // boards without a jump.
        if (carriage.type is CarriageType.HELICOPTER or CarriageType.ROCKET or CarriageType.FLYBOARD)
            JumpAboard(carriage.targetCharactersLocalPosition);
        else
            LandingOnCarriage(isBallons: carriage.type == CarriageType.BALLONS);
    }

    private void JumpAboard(Vector3 seat)
    {
        // FINISH_JUMP is the state by which MiniGameController centres the view on the landing
        // point.
        AnnounceJump(seat, CharacterState.FINISH_JUMP);
        _jumper.targetPosition = seat;
        TakeOff(BoardingApex, ShortJump);
    }

    private void LandingOnCarriage(bool isBallons)
    {
        state = CharacterState.FINISH_IDLE;
        Transform.Rotation = Quaternion.Identity;
        ResetPose();
        // Has to come before Learn and Perform: during this call CarriageController hangs balloons
        // or an umbrella in the letter's hand, where the clip moves them.
        Game.finishJumpOnCarriage?.Invoke(Transform);
        Audio.AbortSound(PlatformController.Flying);
        Learn(finalAnimationName);
        Perform(finalAnimationName);
        if (isBallons)
            ActivateOnBallonsAnimation();
    }

    private void ActivateOnBallonsAnimation()
    {
        isPlayFonAnim = true;
        // Without the swing clip the letter keeps to its farewell alone, and the periodic
        // animation is left untouched.
        if (!Learn(BalloonSwing))
            return;

        var idler = Require<PeriodicActivationAnimationController>();
        idler.interval = 4.5f;
        idler.InitializeAnimationsList([BalloonSwing]);
        idler.Enable(_animatedChild.Transform);
    }

    /// <summary>An ending's clip is added only now, when what it moves is in the letter's hand.</summary>
    private bool Learn(string name)
    {
        // A missing clip adds nothing and gives false; LandingOnCarriage ignores that and still
        // asks for the animation by name.
        if (_finalAnimations.Find(clip => clip.Name == name) is not { } ending)
            return false;

        _animationComp.AddClip(ending);
        return true;
    }
}
