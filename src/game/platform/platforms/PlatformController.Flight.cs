using System.Collections;
using Quil.ToolKit.Audio;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphoro.PlatformsGame;

// The flying platforms, which cross the view and go back to their pool.
public sealed partial class PlatformController
{
    /// <summary>The clip of a flying platform, and its hum.</summary>
    public const string Flying = "UFO_1_fly";

    /// <summary>It is the last right platform, and carries the vehicle.</summary>
    public bool forlast;

    /// <summary>A later right platform has been sent.</summary>
    public bool usedInStreem;

    private bool used;
    private bool hasEscaped;
    private int _xDestroyLine;

    protected override void OnUpdate()
    {
        if (type != PlatformType.Stream)
            return;

        if (_animation is { IsPlaying: false })
            FinishReaction();

        var camera = Camera.Main!;
        var offset = Transform.Position - camera.Transform.Position;
        if (offset.Y < -3 * camera.OrthographicSize || offset.X < -2 * _xDestroyLine)
            RecycleOrRemove();
    }

    private void Launch()
    {
        StartAction();
        if (!isDestroyed)
            StartRoutine(CircleDisableMove());
    }

    private void TakeOff()
    {
        _mover.MoveTo(targetLocalPositionPlace, Chance.Range(250, 500));
        _sinusIdler.Enabled = true;
        Hum();
    }

    /// <summary>All flying platforms share one hum.</summary>
    private void Hum()
    {
        Audio.AbortSound(Flying);
        Play(Flying, Chance.Range(0.7f, 1.2f), volume: 0.3f, WrapMode.Loop);
    }

    /// <summary>The swing keeps the mover from ever arriving exactly, so this ends the move once it is near enough.</summary>
    private IEnumerator CircleDisableMove()
    {
        const float Near = 25;
        yield return Wait.Seconds(3);
        while (Vector2.Abs(Transform.LocalPosition - targetLocalPositionPlace) is { X: >= Near, Y: >= Near })
            yield return Wait.Seconds(1);
        _mover.Enabled = false;
    }

    /// <summary>Stops under the letter, and comes to the front.</summary>
    private void Hover()
    {
        _mover.Enabled = false;
        if (!used)
        {
            _sinusIdler.Enabled = false;
            _sinusIdler.Set(new(40, -40, 2, 2));
            _sinusIdler.Enabled = true;
            visualPart.Turned(-3);
        }

        used = true;
        Transform.LocalPosition = Transform.LocalPosition with { Z = -1000 };
    }

    private void FinishReaction()
    {
        _animation = null;
        if (IsWaiting)
        {
            Hum();
        }
        else if (state == PlatformState.TO_DESTROY)
        {
            Play("UFO_1_padenie", volume: 0, mode: WrapMode.Loop);
            ScenarioUtils.PlaySound("UFO_1_padenie_once", 0.5f);
        }
    }

    /// <summary>The letter has moved on: the platform that it left drops, and those it passed over speed up.</summary>
    private void HurryAway()
    {
        if (!isStay || state == PlatformState.WAIT_FOR_CHARACTER)
        {
            _mover.speed += 500;
            return;
        }

        // It would not catch the letter any more, so it must not invite a jump either.
        hasEscaped = true;
        IgnoreLandings();
        DropAway();
    }

    private void DropAway()
    {
        Fall(4000, speed: 1400);
        _sinusIdler.Enabled = false;
    }

    private void OnLastIterationFinished()
    {
        if (type != PlatformType.Stream || !IsActiveAndEnabled)
            return;

        _mover.speed = 1000;
        After(0.5f, () => _mover.speed = 1500);
    }

    private void RecycleOrRemove()
    {
        var game = Game;
        if (game.type != MiniGameType.Stream)
        {
            SceneObject.Destroy();
            return;
        }

        // Neither with the letter on it nor with the letter on the way: the landing would never be answered.
        if (_letterContainer.ChildCount > 0 || state == PlatformState.WAIT_FOR_CHARACTER)
            return;

        var isSpent = state == PlatformState.GO_TO_IDLE || usedInStreem
            || (state == PlatformState.IDLE && Transform.Position.Y < 0);
        if (isSpent && !forlast)
            ReturnTo(game.PlatformsRight, game.UsingRight);
        if (!game.finished)
            ReturnTo(game.PlatformsWrong, game.UsingWrong);
    }

    private void ReturnTo(List<SceneObject> pool, List<int> busyFlags)
    {
        if (pool.IndexOf(SceneObject) is not (>= 0 and var slot))
            return;

        SceneObject.SetActive(false);
        busyFlags[slot] = 0;
        (isStay, activeForTap, used, hasEscaped, _animation) = (false, true, false, false, null);
        visualPart.Transform.LocalRotation = Quaternion.Identity;
    }
}
