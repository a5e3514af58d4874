/*
 * Judges a landing and runs what follows, up to the platform's end. Landing events reach each
 * listening platform, and Awaited passes only those in WAIT_FOR_CHARACTER. A right landing leaves
 * the platform standing, while a wrong one leads to StartDestruction after a delay. A fall is
 * finished by OnFinishMove, which reads the state set here; a balloon finishes in Burst.
 */
using Quil.ToolKit.Scenario.Utils;

namespace Glyphoro.PlatformsGame;

// What a platform does when the letter lands on it, and how it goes.
public sealed partial class PlatformController
{
    private const int FallDepth = 700;

    private void OnLanding(Transform letter)
    {
        if (Awaited(letter) is not { } character)
            return;

        if (character.index == index)
        {
            ReactToRight();
        }
        else
        {
            // Raised before ReactToWrong, so subscribers still find the state at
            // WAIT_FOR_CHARACTER.
            Ours.badActionStartEvent?.Invoke(Transform);
            ReactToWrong();
        }

        Take(letter);
    }

    private void OnRearLanding(Transform letter)
    {
        // A null from Awaited also differs from index, so one test drops both idle platforms and
        // wrong letters. A wrong rear landing gets no reaction.
        if (Awaited(letter)?.index != index)
            return;

        ReactToRight();
        Take(letter);
    }

    private CharacterController? Awaited(Transform letter) =>
        state == PlatformState.WAIT_FOR_CHARACTER ? MiniGameController.GetCharacterController(letter) : null;

    private void Take(Transform letter)
    {
        letter.SetParent(_letterContainer);
        // X and Y snap to the container, but the letter keeps its own Z.
        letter.Position = (_letterContainer.Position + Vector3.Up * charactersYoffset) with { Z = letter.Position.Z };
    }

    private void ReactToRight()
    {
        (state, isStay) = (PlatformState.IDLE, true);
        Bounce("BounceAnimation");
        if (type == PlatformType.Stream)
            Hover();
        PlayReaction(good: true);
    }

    private void ReactToWrong()
    {
        state = PlatformState.BAD_ACTIONS;
        if (type == PlatformType.Stream)
        {
            After(0.18f, () => Ours.startDestoyingEvent?.Invoke(Transform));
            _sinusIdler.Enabled = _mover.Enabled = false;
        }
        else
        {
            Get<Collider>()?.Destroy();
        }

        if (type == PlatformType.Cube)
            Fall(FallDepth, speed: 450);

        PlayReaction(good: false);
        // The 0.85 s outlasts the flying platform's bad reaction clip, which runs 0.8 s.
        After(type switch { PlatformType.Cube => 0.6f, PlatformType.Ballon => 0.4f, _ => 0.85f }, StartDestruction);
    }

    private void PlayReaction(bool good)
    {
        // The cube's clips are silent here because its sound is played separately below. Its two
        // reactions share one clip name, so a bad one differs by its speed and its loop.
        _animation = type switch
        {
            PlatformType.Cube when good => Play(jellyCubeGoodReaction, volume: 0),
            PlatformType.Cube => Play(jellyCubeBadReaction, speed: 1.5f, volume: 0, WrapMode.Loop),
            PlatformType.Ballon => Play(ballonReaction),
            _ => Play(good ? "UFO_1_good_reaction" : "UFO_1_bad_reaction", volume: 0.5f),
        };

        if (type == PlatformType.Cube)
            ScenarioUtils.PlaySound(good ? jellyCubeGoodReaction : jellyCubeBadReaction, 0.5f);
        else if (type == PlatformType.Stream && index != Game.currentLetterIndex)
            state = PlatformState.TO_DESTROY;
    }

    private void OnNextIteration()
    {
        // The count rises whatever the state. With the default of 3, the first call does nothing
        // more, the second starts a cube falling, and the third removes a platform still in
        // GO_TO_IDLE.
        if (++iterationCounter == countOfIterationsForDestroy && state == PlatformState.GO_TO_IDLE)
            RecycleOrRemove();
        if (iterationCounter < 2)
            return;

        if (type == PlatformType.Cube)
            StartDestruction();
        else if (type == PlatformType.Stream)
            HurryAway();
    }

    private void StartDestruction()
    {
        // Only the landing handlers go. OnFinishMove must stay subscribed, since it reports and
        // removes a fallen cube.
        IgnoreLandings();
        if (type != PlatformType.Stream)
            state = PlatformState.TO_DESTROY;

        Ours.startDestoyingEvent?.Invoke(Transform);
        if (type == PlatformType.Cube)
            Fall(FallDepth, speed: 1000);
        else if (type == PlatformType.Ballon)
            Burst();
        else
            DropAway();
    }

    /// <summary>
    /// Measured from the present position, so a cube's second, faster fall starts wherever the
    /// first has brought it.
    /// </summary>
    private void Fall(int depth, int speed) => _mover.MoveTo(Transform.LocalPosition + Vector3.Down * depth, speed);

    private void Burst()
    {
        StopListening();
        Ours.destroyPlatformEvent?.Invoke(Transform);
        ScenarioUtils.PlaySound(explosionSound, 0.7f);
        Play(ballonBoom, Chance.Range(0.95f, 1.1f));
        // The burst hangs on the platform's parent, so it doesn't depend on the platform that is
        // about to go.
        if (explosion?.Clone(Transform.Parent) is { } burst)
        {
            (burst.Transform.Position, burst.Transform.Rotation) = (Transform.Position, Quaternion.Euler(-180, 0, 0));
            burst.Destroy(delay: 1);
        }

        // The second's delay leaves room for the 0.16 s bursting clip.
        SceneObject.Destroy(delay: 1);
    }
}
