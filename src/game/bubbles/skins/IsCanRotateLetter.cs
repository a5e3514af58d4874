/*
 * Draws once on entry whether the letter spins, with the odds from ChanceAfter, then turns it by
 * an angle that builds up over the updates. Spins is read again at each update, so the level count
 * and the game's style can still stop a chosen letter.
 */
using Assets.Scripts.Larko;

namespace StateMachineActions;

/// <summary>Lets a letter spin: the more games the child has passed, the likelier. Letters on balloons never do.</summary>
public sealed class IsCanRotateLetter : StateAction
{
    private const int maxAngle = 360;
    private const int minSpeed = 40;
    private const int maxSpeed = 50;
    private const float maxChance = 0.85f;

    public Var<SceneObject?>? sceneObject;
    public Var<int> NeededPassedLevels = new();
    public Var<int> countSuccessfullyPassedLevels = new();
    public Var<TypeOfGame> typeOfCurrentLevel = TypeOfGame.DefaultGame;
    public bool everyFrame;

    private bool isChosen;
    private bool isAnticlockwise;
    private float angle;
    private float speed;

    private bool Spins =>
        isChosen && countSuccessfullyPassedLevels.Value >= NeededPassedLevels
        && typeOfCurrentLevel.Value != TypeOfGame.BalloonsGame;

    /// <summary>
    /// From 5 games on the chance climbs in a line: 5 gives 0.3, 10 gives 0.3 + 0.55 * 5 / 15,
    /// about 0.48, and 20 gives 0.85.
    /// </summary>
    public static float ChanceAfter(int passed) => passed < 5 ? 0 : Maths.Lerp(0.3f, maxChance, (passed - 5) / 15f);

    protected override void OnEnter()
    {
        isChosen = Chance.Value < ChanceAfter(countSuccessfullyPassedLevels);
        if (Spins)
            (angle, speed, isAnticlockwise) =
                (Chance.Range(0, maxAngle), Chance.Range(minSpeed, maxSpeed), isAnticlockwise || Chance.Coin);

        // Turns the letter on entry already, which is its only turn when everyFrame is off.
        OnUpdate();
        if (!everyFrame)
            Finish();
    }

    protected override void OnUpdate()
    {
        if (Spins)
            Target(sceneObject)?.Turned(angle += Time.Delta * (isAnticlockwise ? speed : -speed));
    }
}
