using Glyphora.Bubbles;
using Quil.ToolKit.Scenario.Utils;

namespace Assets.Scripts.Larko;

/// <summary>Flies a bubble in the style of the game, for as long as the state lasts. Entering again resumes the flight.</summary>
public sealed class InitializeFirstLevel : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<TypeOfGame> flightType = TypeOfGame.DefaultGame;

    /// <summary>A jelly that leaps under strong gravity, rather than one that floats between floor and ceiling.</summary>
    public Var<bool> isFirstTypeOfJump = false;
    public EventTarget? eventTarget;

    /// <summary>Sent on every bounce of a jelly.</summary>
    public string? jellyEvent;

    private IFlight? flight;

    protected override void OnEnter()
    {
        if (Target(owner) is not { } bubble)
            return;

        flight ??= flightType.Value switch
        {
            TypeOfGame.DefaultGame => new DriftingFlight(),
            TypeOfGame.BalloonsGame => new BalloonFlight(bubble),
            TypeOfGame.CloudGame => new RainFlight(),
            TypeOfGame.JellyGame => new JellyFlight(isFirstTypeOfJump, Bounce),
            _ => null,
        };
        (flight as BalloonFlight)?.ChangeSpeed();
    }

    protected override void OnUpdate()
    {
        if (Target(owner) is { } bubble)
            flight?.Step(bubble.Transform, Time.Delta);
    }

    private void Bounce()
    {
        ScenarioUtils.PlaySound("SceneObjectSounds/JellyJump", 0.65f);
        Send(jellyEvent, eventTarget);
    }
}
