/*
 * Counts down timeToShowHand seconds, then moves this object through a short list of points,
 * carrying the hand and, under the hand, a translucent copy of the swimmer. OnUpdate goes by
 * isMoveHand: while it is false the countdown runs and HandWait sets up a round, and while it is
 * true MoveHand travels. At each point PauseAndGoOn rests and picks the next one, or after the
 * last calls RestartRoutine, which hides the hand and starts the countdown again.
 */
using System.Collections;
using Glyphora;
using Glyphora.MiniGames.SwimCatch;
using MiniGames.SwimCatchGame;
using Quil.ToolKit.Extensions.Engine;

/// <summary>Shows an idle child how to steer: a hand drags a pale copy of the swimmer to and fro.</summary>
public sealed class HandHelper : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float Margin = 250;
    private const float PauseSeconds = 0.7f;
    private const float CopyAlpha = 0.7f;
    private const float HandDepth = -9000;

    public bool IsVerticalMove;

    /// <summary>The hand: a child of this object.</summary>
    public SceneObject HandTemplate = null!;

    /// <summary>Its first child is the swimmer.</summary>
    public SceneObject CharacterParentObject = null!;

    public List<Vector3> Points = [];

    /// <summary>Hundreds of units a second.</summary>
    public float speed = 5;

    /// <summary>
    /// Must be above zero: the test in MoveHand is strict, so at 0 the hand would reach its point
    /// and stay there.
    /// </summary>
    public float finishDistance = 1;
    public float timeToShowHand = 5;

    private float timeToShow;
    private bool isMoveHand;
    private Vector3 currentPoint;
    private int currentIndex;
    private SceneObject? character;
    private SceneObject? go;
    /// <summary>
    /// False while PauseAndGoOn waits, so that MoveHand, which still runs in each update, starts
    /// one pause for a point and not one a frame.
    /// </summary>
    private bool next = true;

    /// <summary>The one that was created last.</summary>
    public static HandHelper? Instance { get => Game.Instance; private set => Game.Instance = value; }

    private static float ScreenHeight => ScreenView.HalfHeight - Margin;

    /// <summary>
    /// The margin counts twice: with a half height of 1000 and an aspect of 2, ScreenHeight is 750
    /// and this is 2 * 750 - 250 = 1250.
    /// </summary>
    private static float ScreenWidth => ScreenView.Aspect * ScreenHeight - Margin;

    /// <summary>Hides the hand, and begins the wait anew.</summary>
    public void RestartRoutine()
    {
        (currentIndex, isMoveHand, timeToShow) = (0, false, timeToShowHand);
        HandTemplate.SetActive(false);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        timeToShow = timeToShowHand;
        Transform.Position = new(-750, 0, 0);
    }

    protected override void OnUpdate()
    {
        if (isMoveHand)
            MoveHand();
        else if ((timeToShow -= Time.Delta) <= 0)
            HandWait();
    }

    private static void StripForShow(SceneObject copy)
    {
        // With its collider and OnOverlapEnterCustom left on, the copy could earn stars and slow
        // the background as the swimmer does. Absent components are passed over, but the copy must
        // have a first child.
        Component?[] unwanted =
        [
            copy.Get<ClipPlayer>(), copy.Get<SwinCatchPlayerControl>(), copy.Get<SwinCatchPlayerAnimation>(),
            copy.Transform.GetChild(0).Get<PlayAnim>(), copy.Get<BoxCollider>(), copy.Get<OnOverlapEnterCustom>(),
        ];
        foreach (var component in unwanted)
            component?.DestroyNow();

        if (copy.Name.Contains("FILIN", StringComparison.Ordinal))
        {
            copy.FindChild("not_ORBIT_R")?.Scaled(1);
            copy.FindChild("not_ORBIT_L")?.Scaled(1);
        }

        foreach (var renderer in copy.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial?.HasProperty("_Color") == true)
                renderer.Material.Color = renderer.Material.Color with { A = CopyAlpha };
        }
    }

    private void HandWait()
    {
        // The copy is made once and serves later rounds too, since hiding HandTemplate hides its
        // children.
        if (go is null && CharacterParentObject.Transform.ChildCount > 0)
        {
            character = CharacterParentObject.Transform.GetChild(0).SceneObject;
            go = character.Clone(HandTemplate.Transform, prepare: StripForShow).At(0, 0, 1000).Turned(0);
        }

        // With no swimmer yet, the countdown stays at or below zero, so the next update tries
        // again.
        if (!character.IsAlive())
            return;

        CalculatePositions(character.Transform.Position with { Z = 0 });
        (currentPoint, isMoveHand) = (Points[currentIndex], true);
        HandTemplate.SetActive(true);
    }

    private void CalculatePositions(Vector3 start)
    {
        // The parent goes first: moved after its child, it would carry the hand away from the
        // swimmer.
        Transform.Position = start;
        HandTemplate.Transform.Position = start with { Z = HandDepth };
        var pixel = Camera.Main!.WorldToScreen(start);
        Points = IsVerticalMove
            ? Heights(start.Y, pixel.Y).ConvertAll(y => start with { Y = y })
            : Widths(start.X, pixel.X).ConvertAll(x => start with { X = x });
    }

    /// <summary>
    /// Between the bounds there are three points, for example 750, -750 and 0 for a bound of 750;
    /// beyond one there are two. The list is never empty, so a round can start at index 0.
    /// </summary>
    private static List<float> Heights(float y, float pixel) =>
        y > ScreenHeight ? [pixel - Display.Height, pixel - Display.Height / 2]
        : y < -ScreenHeight ? [pixel + Display.Height / 2 - Margin, -ScreenHeight]
        : [ScreenHeight, -ScreenHeight, 0];

    private static List<float> Widths(float x, float pixel) =>
        x > ScreenWidth ? [pixel - Display.Width, pixel - Display.Width / 2]
        : x < -ScreenWidth ? [pixel + Display.Width / 2 - Margin, -(pixel + Display.Width / 8)]
        : [ScreenWidth, -ScreenWidth, 0];

    private void MoveHand()
    {
        // The default speed of 5 gives 500 units a second, so 1500 units take 3 seconds.
        // MoveTowards stops at the point and does not overshoot.
        Transform.Position = Vector3.MoveTowards(Transform.Position, currentPoint, speed * 100 * Time.Delta);
        if (next && Vector3.Distance(Transform.Position, currentPoint) < finishDistance)
            StartRoutine(PauseAndGoOn());
    }

    private IEnumerator PauseAndGoOn()
    {
        next = false;
        yield return Wait.Seconds(PauseSeconds);
        // After the last point RestartRoutine sets the index back to 0, which keeps the read below
        // in range.
        if (++currentIndex >= Points.Count)
            RestartRoutine();

        (currentPoint, next) = (Points[currentIndex], true);
    }

    private sealed class State
    {
        public HandHelper? Instance;
    }
}
