/*
 * Plays the platform game, in which a letter jumps from platform to platform until a vehicle
 * carries it off, on its three courses. Begin can pick the course through a preference, then loads
 * the scene and steps three frames; Game, Vehicle and Letter look their object up anew at each
 * read. The tests wait for a value of Letter.state, send presses straight to platforms with Touch
 * and check what follows. Handlers added to static events are removed in finally blocks, because
 * they would otherwise outlive the test and be called in later ones.
 */
using Assets.Scripts.Larko;
using Glyphora.Actions;
using Glyphora.Desktop;
using Glyphora.Tests.Shell;
using Glyphoro.Common;
using Glyphoro.PlatformsGame;
using Quil.ToolKit.ApplicationState;
using Quil.ToolKit.Audio;

namespace Glyphora.Tests.Platform;

public sealed class PlatformGameTests : ShellTest
{
    private static MiniGameController Game => Scenes.FindFirst<MiniGameController>()!;

    private static CarriageController Vehicle => Scenes.FindFirst<CarriageController>()!;

    private static CharacterController Letter => Scenes.FindFirst<CharacterController>()!;

    [Fact]
    public void SixPlaysWithMistakesGoThroughEveryCourseAndVehicle() => Playtests.Pass("play --game platform --to 6 --mistakes");

    /// <summary>In this window the last right cube rises at the bottom just as the player taps where nothing should be.</summary>
    [Fact]
    public void APlayWithMistakesInAWideWindowTapsNothingByChance() =>
        Playtests.Pass("play --game platform --lang tr --letter 17 --size 1560x720 --seed 2 --mistakes");

    [GameFact]
    public void CoursesAndVehiclesTakeTurnsAndAGameLeftInMidJumpLeavesNothingBehind()
    {
        // Select is lazy, so ToList is what makes the six plays run here, once and in order,
        // before the checks below go through the results.
        var plays = Enumerable.Range(0, 6).Select(_ =>
        {
            Begin();
            var seen = (Game.type, Vehicle: Scenes.FindFirst<CarriageController>()!.type);
            StepUntil(() => Letter.state == CharacterState.IDLE && Game.lastCorrectPlatform is not null);
            Assert.Equal(1, Game.currentIterationNumber);
            Touch(Game.lastCorrectPlatform!);
            // Twenty steps leave the letter in the middle of its jump when the next Begin, or the
            // start screen after the last play, replaces the scene.
            Step(20);
            return seen;
        }).ToList();

        Assert.Equal([0, 1, 2, 0, 1, 2], plays.Select(play => (int)play.type));
        Assert.Equal(6, plays.DistinctBy(play => play.Vehicle).Count());
        Enter(GameScenes.StartScreen);
        // These events are static and survive the scene, so a handler left behind would hold on to
        // unloaded objects and be called in the next play.
        Assert.Null(MiniGameController.nextIterationEvent);
        Assert.Null(MiniGameController.calledHandHelperOnObjectEvent);
        Assert.Null(CarriageController.readyToEndingEvent);
        Assert.Null(CarriageController.startFullSpeedMovingEvent);
    }

    [GameFact]
    public void TheStairsCarryTheStoredLetterOnEveryOtherCubeAndOnTheLast()
    {
        LetterProgress.CurrentLetter = "C";
        Begin(MiniGameType.Stair);
        var cubes = Game.GetAllInChildren<PlatformController>(includeInactive: true);
        // C has index 2, counting A as 0, so R marks a cube with the stored letter and W one with
        // another.
        Assert.Equal("RRWRWRWWR", string.Concat(cubes.Select(cube => cube.index == 2 ? 'R' : 'W')));
        // The nine cubes hold five R and four W. Five different indices are thus the right letter
        // and four wrong ones that never repeat.
        Assert.Equal(5, cubes.DistinctBy(cube => cube.index).Count());
        // Nine cubes have eight gaps of 450 by 150, which puts the last one 3600 across and 1200
        // up from the first.
        Assert.Equal(new Vector3(450, 150) * 8, cubes[^1].targetLocalPositionPlace - cubes[0].targetLocalPositionPlace);
        Assert.Equal(5, Game.maxIterationCount);
    }

    [GameTheory]
    [InlineData(MiniGameType.Stair)]
    [InlineData(MiniGameType.Ballons)]
    [InlineData(MiniGameType.Stream)]
    public void TappingEveryPlatformInSightNeverStrandsTheLetter(MiniGameType course)
    {
        // A fixed seed makes the picked platforms and the pauses the same in every run, so a
        // failure can be repeated.
        Chance.Reseed(7);
        Begin(course);
        // The letter is held in a local because the property could no longer find it once it is
        // destroyed, which is what the final wait looks for.
        var (letter, restedAt) = (Letter, Time.Now);
        for (var taps = 0; letter.state != CharacterState.FINISH_IDLE; taps++)
        {
            // The loop gives up after 8000 rounds, or once ten seconds have passed since the
            // letter was last idle. Rounds with nothing in sight count as taps too.
            Assert.True(taps < 8000 && Time.Now - restedAt < 10, $"Stuck in {letter.state} after {taps} taps.");
            if (Game.GetAllInChildren<PlatformController>().Where(CanBeTapped).ToList() is { Count: > 0 } inSight)
                Touch(Chance.Pick(inSight).Transform);

            Step(Chance.Range(1, 12));
            restedAt = letter.state == CharacterState.IDLE ? Time.Now : restedAt;
        }

        StepUntil(() => letter.IsDestroyed, 30);

        // The viewport runs from 0 to 1, so a margin of 0.1 also admits platforms just past the
        // edge. Those without a collider are left out, as a player could not hit them.
        static bool CanBeTapped(PlatformController platform) => platform.Get<Collider>() is not null
            && Camera.Main!.WorldToViewport(platform.Transform.Position) is { X: > -0.1f and < 1.1f, Y: > -0.1f and < 1.1f };
    }

    [GameFact]
    public void AWrongFirstJumpSendsTheLetterBackToTheStart()
    {
        Begin(MiniGameType.Stream);
        StepUntil(() => Letter.state == CharacterState.IDLE);
        Touch(Game.PlatformsWrong.First(platform => platform.ActiveSelf).Transform);
        StepUntil(() => Letter.state == CharacterState.STAY_ON_INCORRECT_PLATFORM);
        StepUntil(() => Letter.state == CharacterState.IDLE);
        Assert.Equal(Letter.startGameLocalPosition, Letter.currentLocalPositionBySceneParent);
    }

    [GameFact]
    public void WithTheRightPoolUsedUpNoWrongPlatformPassesForARightOne()
    {
        Begin(MiniGameType.Stream);
        StepUntil(() => Letter.state == CharacterState.IDLE);
        // Puts the game at its last iteration without playing the earlier ones.
        Game.currentIterationNumber = Game.maxIterationCount;
        for (var frame = 0; frame < 900; frame++)
        {
            // Every entry becomes 1, whatever it held, and this is repeated before each step so
            // that no right platform counts as free in any of the 900 frames.
            Game.UsingRight = Game.UsingRight.ConvertAll(_ => 1);
            Step();
            Assert.False(Game.finished);
            Assert.Null(Game.lastCorrectPlatform);
        }
    }

    [GameFact]
    public void AStreamFinishedOnALeftOverPlatformStillGetsItsVehicle()
    {
        Begin(MiniGameType.Stream);
        StepUntil(() => Letter.state == CharacterState.IDLE);
        // With the counter at its maximum, a single jump onto a right platform is enough to finish
        // the course.
        Game.currentIterationNumber = Game.maxIterationCount;
        Touch(Game.PlatformsRight[0].Transform);
        StepUntil(() => Letter.state == CharacterState.FINISH_IDLE);

        var vehicle = Scenes.FindFirst<CarriageController>()!.Transform;
        Assert.Equal(1, vehicle.LossyScale.X, 0.01f);
        Assert.InRange(Vector2.Distance(vehicle.Position, Letter.Transform.Position), 0, 600);

        // The child watches the letter carried off, drawn at the full rate until the game leaves.
        for (var frame = 0; SceneIndex == GameScenes.Platform; frame++)
        {
            Assert.False(DrawingRate.IsResting, $"At rest in frame {frame} of the way out.");
            // Bounds the wait at 1800 frames, so a game that never leaves its scene fails the test
            // instead of hanging it.
            Assert.InRange(frame, 0, 30 * 60);
            Step();
        }
    }

    [GameFact]
    public void ThePlatformThatTheLetterLeftInvitesNoJumpAsItDrops()
    {
        Begin(MiniGameType.Stream);
        // Both right platforms are tapped in turn below, so the second one has to be out as well.
        StepUntil(() => Letter.state == CharacterState.IDLE && Game.PlatformsRight[1].ActiveSelf);
        foreach (var platform in Game.PlatformsRight[..2])
        {
            Touch(platform.Transform);
            // Touch changes the state at once, so this wait cannot end on the idle state from
            // before the jump.
            StepUntil(() => Letter.state == CharacterState.IDLE);
        }

        // The letter now stands on the second platform and this is the one it left. The check
        // needs no step in between, as a jump would show immediately; the counter is 3 because it
        // began at 1 and two jumps were made.
        Touch(Game.PlatformsRight[0].Transform);
        Assert.Equal((3, CharacterState.IDLE), (Game.currentIterationNumber, Letter.state));
    }

    [GameFact]
    public void TheLetterGigglesAsItJumpsEvenWhileItIsStillSayingItsName()
    {
        LetterProgress.CurrentLetter = "A";
        Begin(MiniGameType.Stair);
        StepUntil(() => Letter.state == CharacterState.IDLE && Game.lastCorrectPlatform is not null);
        var name = Resources.Load<AudioClip>($"Sounds/MosslingSounds/{AppState.instance.currentLangStr}/Long/A");
        // The name must still be sounding at the tap, or the check for the giggle would say
        // nothing about the two overlapping.
        Assert.NotEmpty(AudioController.Find(name));

        Touch(Game.lastCorrectPlatform!);
        Assert.Equal(CharacterState.JUMP_TO_CORRECT_PLATFORM, Letter.state);
        Assert.NotEmpty(AudioController.Find(VoiceSets.Load(VoiceSets.Of("A"), "LETTER_PRIZHOK")));
    }

    [GameFact]
    public void ACubeThatFallsAwayLandsWithAWobbleAsItGoes()
    {
        Begin(MiniGameType.Stair);
        StepUntil(() => Letter.state == CharacterState.IDLE && Game.lastCorrectPlatform is not null);
        Touch(Game.lastCorrectPlatform!);
        // The letter first makes one right jump, so the wrong cube is tapped in the second
        // iteration.
        StepUntil(() => Letter.state == CharacterState.IDLE && Game.currentIterationNumber == 2);
        var wrong = Game.GetAllInChildren<PlatformController>().First(cube => cube.index != Letter.index);
        Touch(wrong.Transform);
        StepUntil(() => wrong.state == PlatformState.TO_DESTROY);

        var wobbled = false;
        // The clip is looked at in the moment the cube arrives, because after the wait the cube is
        // gone. The |= keeps a hit when later moves report something else.
        Action<Transform> onArrival = moved =>
            wobbled |= moved == wrong.Transform && wrong.container.Require<ClipPlayer>().IsPlayingClip("BounceAnimaton2");
        Mover.finishMoveEvent += onArrival;
        try
        {
            StepUntil(() => wrong.IsDestroyed);
        }
        finally
        {
            Mover.finishMoveEvent -= onArrival;
        }

        Assert.True(wobbled);
    }

    /// <summary>A course is laid out for its first window; in a narrower one the camera, and the buttons with it, draw back.</summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCameraDrawsBackInANarrowerWindowAlsoWhilePaused(bool paused)
    {
        OffscreenHost.Resize(1560, 720);
        Begin();
        Application.SetPaused(paused);
        OffscreenHost.Resize(1024, 768);
        // While paused the window is only redrawn, so the camera has to adapt without a game step.
        if (paused)
            GameLoop.Redraw();
        else
            Step();

        var camera = Camera.Main!;
        // The visible width is kept: 768 times 1560/720 is 1664, and divided by 1024/768 that
        // gives a size of 1248. The HUD grows by the same 1248/768, or 1.625.
        Assert.Equal(768 * (1560 / 720f) / (1024 / 768f), camera.OrthographicSize, 0.5);
        Assert.Equal(camera.OrthographicSize / 768, Scenes.Find("HUD")!.Transform.LossyScale.Y, 0.001);
    }

    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1560, 720)]
    public void TheHelicopterIsNeverCutOffAtTheTopWhileItWaitsOrTakesTheLetter(int width, int height)
    {
        OffscreenHost.Resize(width, height);
        // The vehicles take turns, so the scene is begun again until the helicopter comes, six
        // times at most. The test for plays == 0 makes the first Begin happen before Vehicle is
        // read.
        for (var plays = 0; plays == 0 || Vehicle.type != CarriageType.HELICOPTER; plays++)
        {
            Assert.True(plays < 6, "No helicopter came in six plays.");
            Begin(MiniGameType.Stair);
        }

        // Over the stairs it is all out of sight or all in it; once it has come down to the last stair, all in it.
        var (flying, arrived) = (false, float.MaxValue);
        // As long as arrived is float.MaxValue the last jump is not done; afterwards it holds the
        // time by which the helicopter must be down, 1.3 seconds later.
        Action fullSpeed = () => flying = true, done = () => arrived = Time.Now + 1.3f;
        CarriageController.startFullSpeedMovingEvent += fullSpeed;
        CharacterController.finishJumpOnLastPlatformEvent += done;
        try
        {
            for (var frame = 0; !flying; frame++)
            {
                Assert.True(frame < 5000, "The helicopter never flew off.");
                if (Letter.state == CharacterState.IDLE && Game.lastCorrectPlatform is { } next)
                    Touch(next);
                Step();

                var shown = GetBoundsSize.Instance.GetBounds(Vehicle.Transform);
                var top = Camera.Main!.Transform.Position.Y + ScreenView.HalfHeight;
                // Before the last jump only a helicopter whose lower edge is below the top of the
                // view is measured, so one wholly above it passes. During the 1.3 seconds of
                // descent neither case applies, and after them it is measured wherever it is.
                // Scales up to 0.5 are skipped.
                if (Vehicle.Transform.LossyScale.X > 0.5f && (arrived == float.MaxValue ? shown.Min.Y < top : Time.Now > arrived))
                    Assert.True(shown.Max.Y <= top - 20, $"The helicopter reached {shown.Max.Y - top:0} past the top.");
            }
        }
        finally
        {
            CarriageController.startFullSpeedMovingEvent -= fullSpeed;
            CharacterController.finishJumpOnLastPlatformEvent -= done;
        }
    }

    [GameFact]
    public void CelebrationPiecesAreReusedWithTheSameTapArea()
    {
        Begin(MiniGameType.Stair);
        // Raising the event by hand starts the celebration without playing the course to its end.
        CarriageController.startFullSpeedMovingEvent!();
        StepSeconds(15);
        var falling = Scenes.FindAll<ExplosionController>();
        Assert.NotEmpty(falling);
        Assert.All(falling, piece => Assert.Equal(new Vector3(570, 570, 1.5f), piece.Require<BoxCollider>().Size));
        // Inactive pieces are counted too: after 15 seconds there are still 50 in all, so the
        // falling ones are taken from a fixed stock.
        Assert.Equal(50, Scenes.FindAll<ExplosionController>(includeInactive: true).Count);

        Touch(falling[0].Transform);
        // A tapped piece is switched off, not destroyed, which keeps it in the stock for another
        // fall.
        Assert.False(falling[0].SceneObject.ActiveSelf);
        Assert.NotNull(Scenes.FindFirst<ParticleSystem>());
    }

    [GameFact]
    public void TheHintWaitsPointsAtTheRightPlatformAndHidesAtATouch()
    {
        Begin(MiniGameType.Ballons);
        var hand = Scenes.FindFirst<HandHelperController>()!;
        StepUntil(() => Letter.state == CharacterState.IDLE);
        // The two waits bracket the delay of the hint: nothing after 4.8 seconds of idling, the
        // right platform after 5.2.
        StepSeconds(4.8f);
        Assert.Null(hand.Target);
        StepSeconds(0.4f);
        Assert.Same(Game.lastCorrectPlatform, hand.Target);
        Hand.Tap(new Vector2(5, 5));
        Assert.Null(hand.Target);
    }

    protected override void Register()
    {
        base.Register();
        Glyphora.Content.ContentModule.Register();
        PlatformModule.Register();
    }

    /// <summary>A press that reaches its object even outside the window.</summary>
    private static void Touch(Transform target) => target.SceneObject.Send("OnMouseDownMT");

    /// <summary>
    /// Without a course the preference is left alone and the game takes its own turn. A given
    /// course is stored as its number plus one, so course 0 is written as 1.
    /// </summary>
    private void Begin(MiniGameType? course = null)
    {
        if (course is not null)
            Prefs.SetInt(MiniGameController.miniGameTypePrarm, (int)course + 1);
        Scenes.Load(GameScenes.Platform);
        Step(3);
    }
}
