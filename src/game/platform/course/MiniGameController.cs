/*
 * Drives one play of a course: it picks which of three courses to run, brings in the letter, then
 * answers the letter's events until the last landing. OnStart prepares the play in a fixed order,
 * because the course type, the scene controller and the letter index feed the later steps. After
 * that control runs in a cycle: NextIteration opens a step, OnStartJumpOnPlatform scrolls the root
 * during the jump, and OnFinishJumpOnPlatform opens the next step or ends the course. Beside the
 * cycle, two routines time the hints through enabledOfHandhelper and lastCorrectPlatform.
 */
using System.Collections;
using Assets.Scripts.Larko;
using Glyphora;
using Glyphora.Core;
using Glyphoro.Common;
using Glyphoro.Common.Sourses;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Scenario.Utils;

namespace Glyphoro.PlatformsGame;

/// <summary>
/// Runs the platform game from the scene root: it lays out a course, reveals it step by step, and slides the root so that the
/// letter stays in view.
/// </summary>
public sealed partial class MiniGameController : BaseMiniGameController
{
    /// <summary>
    /// The events below are held by the running GameInstance instead of static fields, so an access
    /// reaches the subscribers of the current game.
    /// </summary>
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The preference that holds the course of the next play, from 1.</summary>
    public const string miniGameTypePrarm = "GameplayType";

    private const int CourseCount = 3;

    /// <summary>A hint is due on this platform.</summary>
    public static Action<Transform>? calledHandHelperOnObjectEvent
    {
        get => Game.calledHandHelperOnObjectEvent;
        set => Game.calledHandHelperOnObjectEvent = value;
    }

    /// <summary>The letter has landed on a right platform.</summary>
    public static Action? nextIterationEvent { get => Game.nextIterationEvent; set => Game.nextIterationEvent = value; }

    /// <summary>The course is done.</summary>
    public static Action? lastIterationFinishedEvent
    {
        get => Game.lastIterationFinishedEvent;
        set => Game.lastIterationFinishedEvent = value;
    }

    public MiniGameType type;

    /// <summary>The steps begun so far.</summary>
    public int currentIterationNumber;

    /// <summary>The size of the course to build; once it is built, the number of its steps.</summary>
    public int maxIterationCount;
    public SceneObject platformTemplate = null!;
    public SceneObject? backGround;

    /// <summary>Half the size of the zone in the middle of the view in which a landing does not scroll.</summary>
    public Vector2 movePosition;

    /// <summary>The point of the view that a landing is scrolled to.</summary>
    public Vector2 offsetMoveCamera;

    /// <summary>From 1 up, the course to play in place of the one whose turn it is.</summary>
    public int getGame;

    private readonly List<PlatformPackModel> iterations = [];
    private Vector2 firstAnchorLocalPosition;
    private Mover _mover = null!;
    private bool enabledOfHandhelper;
    private Routine? hintDelay;
    private AudioClip? fairySound;

    public new SceneController sceneController { get; private set; } = null!;

    public SceneObject mainCharacter { get; private set; } = null!;

    /// <summary>The right platform of the last pack of the stairs or the balloons.</summary>
    public Transform? lastPlatform { get; private set; }

    /// <summary>The right platform of the present step.</summary>
    public Transform? lastCorrectPlatform { get; private set; }

    /// <summary>Half the height of the view.</summary>
    public int screenHeight => sceneController.screenHeight;

    /// <summary>Half the width of the view.</summary>
    public int screenWidth => sceneController.screenWidth;

    /// <summary>
    /// Turns true when the last step begins, not when it is done, because NextIteration raises the
    /// count as it opens a step. With five steps it is already true during the jump to the fifth
    /// platform.
    /// </summary>
    private bool IsLastIteration => currentIterationNumber == maxIterationCount;

    /// <summary>The running letter, if that is who sent an event.</summary>
    public static CharacterController? GetCharacterController(Transform sender) =>
        sender.SceneObject.Tag == CharacterController.Tag ? sender.Get<CharacterController>() : null;

    /// <summary>Ends the game a frame from now.</summary>
    public static IEnumerator Leave()
    {
        yield return null;
        LoadMiniGameResolver.Instance.LoadNextScene();
    }

    protected override void OnStart()
    {
        ResolveMiniGame();
        // Must be set before anything reads screenWidth or screenHeight, which pass through it.
        sceneController = base.sceneController?.Get<SceneController>()
            ?? Scenes.FindWithTag(SceneParentTag)!.Add<SceneController>();
        InitializeIndex();
        InitializeComponents();
        // Subscribed before InitializeCharacter activates the letter, so that its first event is
        // not missed.
        CharacterController.characterStayOnStartGamePositionEvent += OnCharacterStayOnStartGamePosition;
        CharacterController.startJumpOnPlatformEvent += OnStartJumpOnPlatform;
        CharacterController.finishJumpOnPlatformEvent += OnFinishJumpOnPlatform;
        if (type == MiniGameType.Stream)
            GenerateSetMetallPlatforms();

        InitializeCharacter();
        InitializePositions();
        PreparedPlatforms();
    }

    protected override void OnDisable()
    {
        CharacterController.characterStayOnStartGamePositionEvent -= OnCharacterStayOnStartGamePosition;
        CharacterController.startJumpOnPlatformEvent -= OnStartJumpOnPlatform;
        CharacterController.finishJumpOnPlatformEvent -= OnFinishJumpOnPlatform;
    }

    private void ResolveMiniGame()
    {
        // A turn of 2 gives the type with value 1 and stores 3; a turn of 3 gives value 2 and
        // stores 1 again. A turn outside 1 to 3 leaves type as it was set. A course forced by
        // getGame moves the stored turn on as well.
        var turn = getGame >= 1 ? getGame : Prefs.GetInt(miniGameTypePrarm, 1);
        if (turn is >= 1 and <= CourseCount)
            type = (MiniGameType)(turn - 1);
        Prefs.SetInt(miniGameTypePrarm, turn >= CourseCount ? 1 : turn + 1);
    }

    /// <summary>
    /// A negative position is raised to 0, so the index can serve for lookups.
    /// </summary>
    private void InitializeIndex() => currentLetterIndex =
        Math.Max(0, BaseSceneController.PositionOf(Prefs.GetString(LetterProgress.CurrentLetterKey)));

    private void InitializeComponents()
    {
        // The cast relies on MiniGameType and PlatformType giving the same course the same number;
        // CarriageCaller depends on this too.
        PlatformBuilder.Instance.InitializeBuilder((PlatformType)type);
        CarriageCaller.Instance.Ininitalize(type, Transform);
        _mover = Require<Mover>();
        fairySound = Resources.Load<AudioClip>("Sounds/LastGame/CorrectLetter");
    }

    private void InitializeCharacter()
    {
        var key = Alphabets.instance.GetLetterBuyKey(currentLetterIndex + 1);
        var letter = mainCharacter = AssetBundleContainer.Instance.LoadSceneObjectFromBundle(key, AssetBundleType.Letters)!
            .Clone(Transform, prepare: copy => copy.SetActive(false))
            .Tagged(CharacterController.Tag);
        // The view reaches from -screenWidth to screenWidth, so the letter begins beyond the left
        // edge. With a half width of 1000 it appears at -1400 and its start place is at -500.
        letter.Transform.Position = new Vector3(-1.4f * screenWidth, -0.4f * screenHeight, -500);
        letter.Transform.Rotation = Quaternion.Identity;
        letter.Transform.LocalScale /= 2;

        // The letter's own graphs and tap areas belong to the colouring game; here it has one box, on its root.
        foreach (var part in (SceneObject[])[letter, letter.Transform.GetChild(0).SceneObject])
        {
            // The old colliders go before the new box is added below; in the other order this
            // lookup could remove the new box.
            part.Get<StateMachine>()?.DestroyNow();
            part.Get<Collider>()?.DestroyNow();
        }

        letter.With<IsLetterDrawed>()
            .With<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(600, 1000, 100), true));
        var character = letter.GetOrAdd<CharacterController>();
        character.index = currentLetterIndex;
        character.startGameLocalPosition = new Vector2(-0.5f * screenWidth, -0.4f * screenHeight);
        // Activated last, so that the character begins with its index and start position in place.
        letter.SetActive(true);
    }

    private void InitializePositions()
    {
        // With w = 1000 and h = 600, the stairs scroll landings to (-700, -90) and put the first
        // anchor at (-350, -460).
        var (w, h) = (screenWidth, screenHeight);
        (offsetMoveCamera, firstAnchorLocalPosition) = type switch
        {
            MiniGameType.Stair => (new Vector2(-0.7f * w, -0.15f * h), new Vector2(-0.5f * w + 150, -0.4f * h - 220)),
            MiniGameType.Ballons => (new Vector2(0, -0.2f * h), new Vector2(0, 0.35f * h)),
            _ => (new Vector2(400 - w, -0.2f * h), new Vector2(-0.5f * w - 100, -0.4f * h - 300)),
        };
    }

    private void OnCharacterStayOnStartGamePosition(Transform letter)
    {
        if (GetCharacterController(letter) is null)
            return;

        // The follower has to be fully set before it is enabled. For the balloons it follows only
        // up and down, as UpdatePosition also keeps that course's root at its x.
        var follower = Camera.Main!.SceneObject.GetOrAdd<CameraFollowerController>();
        (follower.speed, follower.yTopPosition) = (1300, 200);
        (follower.xLeftPosition, follower.xRightPosition) = (10 - screenWidth, screenWidth - 60);
        (follower.target, follower.yMove, follower.xMove) = (letter, true, type != MiniGameType.Ballons);
        follower.Enabled = true;
        NextIteration();
        StartRoutine(CallingHandHelper());
    }

    private void NextIteration()
    {
        if (IsLastIteration)
            return;

        // Restarts the quiet time, so that a delay left from the step before cannot allow hints
        // early in this one.
        StopRoutine(hintDelay);
        hintDelay = StartRoutine(DelayHints());
        if (type == MiniGameType.Stream)
            lastCorrectPlatform = null;
        else
            Reveal(iterations[currentIterationNumber]);
        // Raised after the reveal, because the list counts from 0: the first call shows
        // iterations[0] and leaves the count at 1.
        currentIterationNumber++;
    }

    private void Reveal(PlatformPackModel pack)
    {
        foreach (var platform in pack.GetPlatfroms())
        {
            platform.go.SetActive(true);
            // The platform that carries the play's letter is the right one. The others in the pack
            // are shown but not remembered.
            if (platform.index == currentLetterIndex)
                lastCorrectPlatform = platform.go.Transform;
        }

        if (pack != iterations[^1])
            return;

        // Taken only from the final pack; OnFinishJumpOnPlatform compares against it to recognise
        // the end of the course.
        lastPlatform = lastCorrectPlatform!;
        if (type == MiniGameType.Ballons)
            CarriageCaller.Instance.ReparentCarriage(lastPlatform);
    }

    private void OnStartJumpOnPlatform(Transform letter)
    {
        if (GetCharacterController(letter) is not { } character)
            return;

        // Under the root, the letter slides along with the course, and its local position shares
        // the coordinates of the landing point.
        letter.SetParent(Transform);
        var landing = character.currentTargetLocalPosition;
        // For the last jump to a right platform and for boarding, the landing point is brought to
        // the middle of the view instead of the usual offset.
        if (character.state == CharacterState.FINISH_JUMP
            || (character.state == CharacterState.JUMP_TO_CORRECT_PLATFORM && IsLastIteration))
        {
            offsetMoveCamera = Vector2.Zero;
        }

        // A wrong platform scrolls the view only if it lies near or past the right edge. With a
        // half width of 1000, a root at -400 and a landing at 1350, 950 exceeds 900, so the view
        // moves to the point halfway between letter and platform.
        if (character.state != CharacterState.JUMP_TO_INCORRECT_PLATFORM)
            UpdatePosition(landing);
        else if (Transform.LocalPosition.X + landing.X > screenWidth - 100)
            UpdatePosition((character.currentLocalPositionBySceneParent + landing) / 2);
    }

    /// <summary>Slides the course so that one of its points comes to <see cref="offsetMoveCamera"/>.</summary>
    private void UpdatePosition(Vector2 point)
    {
        Vector2 root = Transform.LocalPosition;
        var fromMiddle = Vector2.Abs((Vector2)Transform.Position + point);
        // The balloons always scroll, but only in height. Elsewhere the root moves only if the
        // point lies outside the middle zone: an offset of (-700, -90) and a point of (300, -200)
        // give a target of (-1000, 110). Zero stands for no move.
        var target = type == MiniGameType.Ballons ? new Vector2(root.X, offsetMoveCamera.Y - point.Y)
            : fromMiddle.X > movePosition.X || fromMiddle.Y > movePosition.Y ? offsetMoveCamera - point
            : Vector2.Zero;
        if (target == Vector2.Zero)
            return;

        // The speed grows with the distance, less steeply for long slides: 1000 across and 100 up
        // give 600 + 80 + 50 = 730. The 50 keeps a very short slide from crawling.
        var (dx, dy) = Vector2.Abs(target - root);
        _mover.MoveTo(target, (int)((dx > 700 ? dx * 0.6f : dx) + dy * 0.8f) + 50);
    }

    private void OnFinishJumpOnPlatform(Transform letter)
    {
        if (GetCharacterController(letter) is not { state: CharacterState.JUMP_TO_CORRECT_PLATFORM } character)
            return;

        // Raised before NextIteration, so subscribers still see the count of the step just
        // finished.
        nextIterationEvent?.Invoke();
        ScenarioUtils.PlaySound(fairySound, 0.6f);
        var platform = character.currentPlatform!.Transform;
        if (type == MiniGameType.Stream)
            backGround.OrNull()?.Get<MaterialMover>()?.moveWithoutTarget = !IsLastIteration;

        // On the stairs and balloons the end is known by the platform itself, on the stream by the
        // step count.
        if (type == MiniGameType.Stream && IsLastIteration)
            FinishStream(platform);
        else if (platform == lastPlatform)
            lastIterationFinishedEvent?.Invoke();
        else
            NextIteration();
    }

    private IEnumerator DelayHints()
    {
        // Closed at once, then opened after 4 seconds. As CallingHandHelper looks every 5 seconds,
        // a first hint falls roughly 4 to 9 seconds after a step begins.
        enabledOfHandhelper = false;
        yield return Wait.Seconds(4);
        enabledOfHandhelper = true;
    }

    private IEnumerator CallingHandHelper()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            // No hint is given while there is no right platform, as when a stream step has just
            // begun, or while isStay is set on it.
            if (!enabledOfHandhelper || lastCorrectPlatform.OrNull()?.Get<PlatformController>() is not { isStay: false } right)
                continue;

            // A stream platform may also be hinted at while it is still going to its idle state;
            // the other kinds must have reached it.
            if (right is { state: PlatformState.IDLE } or { type: PlatformType.Stream, state: PlatformState.GO_TO_IDLE })
                calledHandHelperOnObjectEvent?.Invoke(right.Transform);
        }
    }

    private sealed class State
    {
        public Action<Transform>? calledHandHelperOnObjectEvent;
        public Action? nextIterationEvent;
        public Action? lastIterationFinishedEvent;
    }
}
