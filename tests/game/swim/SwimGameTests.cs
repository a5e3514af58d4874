/*
 * Plays the swimming game scene by scene and checks its catches, hints, letter lanes, view limits
 * and ending. A test calls `Begin` with a character, which also decides the layout: with
 * `Logic.freezeX` set the swimmer moves up and down and the lanes are heights, otherwise it moves
 * sideways and they are positions across. Letters are then made and caught by hand, or watched as
 * the game sends them, and the results are read from `Heard`, `Stars` and the objects in the
 * scene. A few tests at the end check helpers without starting the game.
 */
using Assets.Scripts.Larko;
using Assets.Scripts.Larko.PMScripts.LastLevel;
using Glyphora.Core;
using Glyphora.Desktop;
using Glyphora.MiniGames.SwimCatch;
using Glyphora.UI;
using Quil.ToolKit.Audio;
using QuilMosslings.UI;

namespace Glyphora.Tests.Swim;

public sealed class SwimGameTests : SwimTest
{
    [GameTheory]
    [InlineData("WHALE")]
    [InlineData("KOSHKA")]
    [InlineData("RAKETA")]
    public void TheEndIsAnnouncedOnceAndLeadsToTheStartScreen(string character)
    {
        Begin(character);
        // Six right catches fill the stars and end the game.
        for (var star = 0; star < 6; star++)
            Catch(NewLetter(isRight: true));

        StepUntil(() => SceneIndex == GameScenes.StartScreen, 15);

        // The game passes through its whole ending before this check, so an event sent again on
        // the way to the start screen would be found.
        Assert.Single(Heard, SwimEvents.EndGame);
    }

    [GameFact]
    public void TheLastStarIsCheeredAtOnce()
    {
        Begin("WHALE");
        for (var star = 0; star < 6; star++)
            Catch(NewLetter(isRight: true));

        // Around the view, once the bursts of the catch and of the popped letters are over, and before the swimmer's own cheer.
        StepSeconds(1.2f);
        // The highest count in any one frame, as the bursts need not all play at the same moment
        // as the check. The loop stops once the end is announced, to leave out what follows it.
        var most = 0;
        for (var frame = 0; frame < 30 && !Heard.Contains(SwimEvents.EndGame); frame++)
        {
            Step();
            var swimmer = (Vector2)Swimmer.Transform.Position;
            most = Math.Max(most, Scenes.FindAll<ParticleSystem>()
                .Count(each => each.IsPlaying && Vector2.Distance((Vector2)each.Transform.Position, swimmer) > 700));
        }

        Assert.InRange(most, 6, int.MaxValue);
    }

    [GameFact]
    public void AHintedLetterGlowsOnceAndEarnsItsStar()
    {
        Begin("WHALE");
        Calm();
        var (right, wrong) = (NewLetter(isRight: true), NewLetter(isRight: false));
        // The hint runs twice on the same letters; a second pass must neither add another mark to
        // the name nor another glow, so the right letter ends with two children and the wrong one
        // with one.
        for (var i = 0; i < 2; i++)
            Perform(new GetParamsHendHelp { lettersParent = Letters.SceneObject, letter = LetterProgress.CurrentLetter });

        Assert.Equal(LetterProgress.CurrentLetter + "_Hinted", right.Name);
        Assert.Equal((2, 1), (right.Transform.ChildCount, wrong.Transform.ChildCount));
        Assert.Equal((100, 50), (right.Require<SphereCollider>().Radius, wrong.Require<SphereCollider>().Radius));

        // The hint has renamed the letter, and the catch must still count as a right one.
        Catch(right);
        StepUntil(() => right.IsDestroyed);

        Assert.Equal([SwimEvents.RightCatch], Heard);
        Assert.Equal(1, Stars);
    }

    [GameFact]
    public void RightLettersThatAreUnderWayTogetherGlowAtOneChime()
    {
        Begin("WHALE");
        // Clears the letters that the game has sent, so that only the two made here can be hinted.
        // The list is copied first because destroying a letter changes the children that are being
        // walked.
        foreach (var letter in Letters.Children.ToList())
            letter.SceneObject.DestroyNow();
        SceneObject[] right = [NewLetter(isRight: true), NewLetter(isRight: true)];
        // Two misses bring on the hint.
        for (var slip = 0; slip < 2; slip++)
        {
            StateMachine.Broadcast(SwimEvents.Missed);
            Step();
        }

        var chime = Resources.Load<AudioClip>("Sounds/Effects/Hint");
        var most = 0;
        for (var frame = 0; frame < 300 && !right.All(each => each.Name.EndsWith(GetParamsHendHelp.Mark)); frame++)
        {
            Step();
            most = Math.Max(most, AudioController.Find(chime).Count());
        }

        Assert.All(right, each => Assert.Equal(LetterProgress.CurrentLetter + GetParamsHendHelp.Mark, each.Name));
        // Exactly 1 means that the chime did sound, and that no frame had two of them playing at
        // once.
        Assert.Equal(1, most);
    }

    /// <summary>
    /// From the middle the gesture has two points, 350 and -800. From y = 400 it has one, 927 lower
    /// at -527, and from y = -200 one, 927 higher at 727, so it leads away from the edge that is
    /// near; the second point then stays at height 0.
    /// </summary>
    [GameTheory]
    [InlineData(0, 350, -800, false)]
    [InlineData(400, -527, 0, true)]
    [InlineData(-200, 727, 0, true)]
    public void TheHintGestureLeadsAwayFromANearEdge(float y, float first, float second, bool isOneValue)
    {
        Begin("WHALE");
        var hint = new GetParamsHendHelp { owner = new SceneObject().At(70, y, -5), isVerticalMovement = true };

        Perform(hint);

        Assert.Equal((new Vector3(70, first, -5), new Vector3(70, second, -5)), (hint.firstPoint.Value, hint.secondPoint.Value));
        Assert.Equal(isOneValue, hint.isOneValue.Value);
    }

    [GameTheory]
    [InlineData("WHALE")]
    [InlineData("KOSHKA")]
    [InlineData("FAN")]
    public void WrongCatchesSlowTheSceneryUntilTheReactionEnds(string character)
    {
        Begin(character);
        Calm();
        var scenery = Scenes.FindFirst<MoverUVCoords>()!;
        // Taken before the catches, since they change the speed that the end of the test compares
        // with.
        var layerSpeed = scenery.parallax.speedX;

        Catch(NewLetter(isRight: false));
        Catch(NewLetter(isRight: false));

        Assert.Equal(0, Stars);
        // Two wrong catches leave 0.36 of the speed, which is 0.6 taken twice: 300 becomes 108.
        // The layer slows by the same share.
        Assert.Equal(300 * 0.36f, scenery.xSpd, 0.01f);
        Assert.Equal(layerSpeed * 0.36f, scenery.parallax.speedX, 0.01f);
        // Compared exactly, so the speeds must be put back to their old values and not merely come
        // close.
        StepUntil(() => scenery.xSpd == 300 && scenery.parallax.speedX == layerSpeed, 2);
    }

    [GameFact]
    public void TheSwimmerFollowsAlongOneAxisButNotIntoACornerOrPastItsLimit()
    {
        Begin("WHALE");
        Calm();
        var start = Swimmer.Transform.Position;

        // The finger is near two edges at once, which must not move the swimmer at all. It stays
        // down for the move that follows.
        Hand.Press(new Vector2(Display.Width - 5, Display.Height - 5));
        StepSeconds(0.5f);
        Assert.Equal(start, Swimmer.Transform.Position);

        Hand.MoveTo(new Vector2(Display.Width / 2, 1));
        StepUntil(() => Letters.ChildCount > 0);

        Assert.Equal(start.X, Swimmer.Transform.Position.X);
        Assert.InRange(Swimmer.Transform.Position.Y - Swimmer.bottomPlayerBorderY, 0.001f, 15);
        // 2 * 768 / 1.7 + 100 is about 1003.5, so the row of the first letter lies that far below
        // the origin.
        Assert.Equal(-(2 * 768 / 1.7f + 100), Letters.GetChild(0).Position.Y, 0.1f);
        Assert.NotEqual(LetterProgress.CurrentLetter + "(Clone)", Letters.GetChild(0).Name);
    }

    [GameTheory]
    [InlineData("WHALE")]
    [InlineData("RAKETA")]
    public void LettersChangeLaneEachTimeAndComeInShortRuns(string character)
    {
        Begin(character);
        // With its collider off the swimmer catches nothing, and the order of the letters depends
        // on the sender alone.
        Swimmer.Require<BoxCollider>().Enabled = false;
        Logic.isPlayerActive = true;

        var sent = Watch(40);

        Assert.True(sent[0].IsRight);
        Assert.Equal(Logic.GetActualSpawnpointsPos().Order(), sent.Select(letter => letter.Lane).Distinct().Order());
        Assert.All(sent.Zip(sent[1..]), pair => Assert.NotEqual(pair.First.Lane, pair.Second.Lane));
        // Three letters in a row must not be of one kind: right, right, wrong passes, and right,
        // right, right fails.
        Assert.All(sent.Zip(sent[1..], sent[2..]), run =>
            Assert.False(run.First.IsRight == run.Second.IsRight && run.Second.IsRight == run.Third.IsRight));
    }

    [GameFact]
    public void AnIdleChildIsShownTheHandAndGetsNoRightLetterOnItsLane()
    {
        Begin("WHALE");
        Swimmer.Require<BoxCollider>().Enabled = false;
        var hand = HandHelper.Instance!.HandTemplate;

        // The first letter is left out, because the game opens with a right one, whatever its
        // lane. The swimmer rests on lane 0.
        Assert.DoesNotContain((0f, true), Watch(30)[1..]);

        StepUntil(() => hand.ActiveSelf);
        // The hand shows a likeness of the swimmer, which must bring along neither a second
        // control nor a collider that could catch letters.
        Assert.Single(Scenes.FindAll<SwinCatchPlayerControl>());
        Assert.Null(hand.GetInChildren<Collider>());
        Hand.Press(new Vector2(Display.Width, Display.Height) / 2);
        Assert.False(hand.ActiveSelf);
    }

    [GameFact]
    public void AGameLeftWithAFingerDownStartsCleanInTheOtherLayout()
    {
        Begin("WHALE");
        Catch(NewLetter(isRight: true));
        Hand.Tap(new Vector2(Display.Width, Display.Height) / 2);
        Assert.True(Logic.isPlayerActive);
        Enter(GameScenes.StartScreen);

        Begin("RAKETA");

        // Stars, activity and layout must not carry over from the first game: WHALE sets
        // `freezeX`, RAKETA needs it off.
        Assert.Equal((0, false, false), (Stars, Logic.isPlayerActive, Logic.freezeX));
        Assert.Equal(LetterProgress.CurrentLetter + "(Clone)", Assert.Single(Letters.Children).Name);
    }

    [GameFact]
    public void TheSwimmerComesBackIntoANarrowedWindow()
    {
        Begin("KOSHKA");
        Calm();

        Camera.Main!.Aspect = 4f / 3;
        StepSeconds(2);

        Assert.Equal(PlayerControlState.MOVE, Swimmer.State);
        // At 4:3 half the view is 768 * 4 / 3 = 1024 wide, so the swimmer's left side must lie
        // inside the new left edge and still close to it.
        Assert.InRange(Swimmer.Require<BoxCollider>().Bounds.Min.X, -1024, -800);
    }

    [GameTheory]
    [InlineData(4f / 3)]
    [InlineData(16f / 9)]
    [InlineData(19.5f / 9)]
    public void EveryRowPassesBelowTheButtonsAndTheStarsAndStaysInView(float aspect)
    {
        Begin("WHALE");
        Calm();
        Camera.Main!.Aspect = aspect;
        Step();
        var eye = Camera.Main.Transform.Position.Y;
        // The lower of the two bottoms, as a letter has to clear both the button and the stars.
        var hud = new[] { HomeButtonController.ObjectName, "Stars" }.Min(name => ShownBounds(Scenes.Find(name)!).Min.Y);
        var lanes = Logic.GetActualSpawnpointsPos();

        // Right and wrong letters take turns, and several are tried because their looks, and so
        // their bounds, can differ. Testing the highest and the lowest lane covers the rows
        // between.
        for (var i = 0; i < 12; i++)
        {
            var letter = NewLetter(isRight: i % 2 == 0);
            Assert.InRange(ShownBounds(letter.At(0, lanes.Max(), 0)).Max.Y, eye - ScreenView.HalfHeight, hud);
            Assert.InRange(ShownBounds(letter.At(0, lanes.Min(), 0)).Min.Y, eye - ScreenView.HalfHeight, hud);
            letter.DestroyNow();
        }
    }

    [GameTheory]
    [InlineData("WHALE", 1024, 768)]
    [InlineData("WHALE", 1280, 720)]
    [InlineData("WHALE", 1560, 720)]
    [InlineData("UFO", 1024, 768)]
    [InlineData("UFO", 1560, 720)]
    public void LettersStayWholeAndBelowTheStarsWhereverTheSwimmerTakesTheView(string character, int width, int height)
    {
        OffscreenHost.Resize(width, height);
        Begin(character);
        Calm();
        // One pixel inside the window at both ends of the axis on which the swimmer can move, and
        // halfway along the other, so that the press is not taken for a corner.
        var ends = Logic.freezeX ? new[] { new Vector2(width / 2, 1), new Vector2(width / 2, height - 1) }
            : [new Vector2(1, height / 2), new Vector2(width - 1, height / 2)];

        foreach (var end in ends)
        {
            Hand.Press(end);
            StepSeconds(3);
            Hand.Release();
            // Read after the swimmer has come to its end, since the lanes and the entry have to
            // suit the view as it is now.
            foreach (var lane in Logic.GetActualSpawnpointsPos())
            {
                var letter = NewLetter(isRight: false).At(Logic.EntryOf(lane));
                StepSeconds(Logic.freezeX ? 5 : 3);
                var (shown, eye) = (ShownBounds(letter), Camera.Main!.Transform.Position);
                // The top row passes just below the buttons, and its skins bob by a few units.
                var hud = 8 + new[] { HomeButtonController.ObjectName, "Stars" }
                    .Min(name => ShownBounds(Scenes.Find(name)!).Min.Y);
                var bottom = eye.Y - ScreenView.HalfHeight - 8;
                // Only where letters run in rows must they keep below the buttons; where they come
                // down in columns, the top of the view is the limit.
                Assert.True(shown.Min.Y >= bottom && shown.Max.Y <= (Logic.freezeX ? hud : eye.Y + ScreenView.HalfHeight)
                    && shown.Min.X >= eye.X - ScreenView.HalfWidth && shown.Max.X <= eye.X + ScreenView.HalfWidth,
                    $"A letter on the lane at {lane:0} showed at {shown.Min - eye:0} to {shown.Max - eye:0} of the view.");
                letter.DestroyNow();
            }
        }
    }

    [GameFact]
    public void OutsideTheGameACharacterDropsItsSwimComponents()
    {
        var character = AssetBundleContainer.Instance.LoadSceneObjectFromBundle("RAKETA", AssetBundleType.Characters)!.Clone();
        // The components are still given a step in which to remove themselves.
        Step();

        Assert.DoesNotContain(
            character.GetAllInChildren<Behaviour>(),
            each => each is PlayAnim or SwinCatchPlayerControl or SwinCatchPlayerAnimation);
    }

    [GameFact]
    public void AChildIsFoundByItsExactNameAndTheLaterMatchWins()
    {
        var root = new SceneObject();
        root.Child("a").Child("X");
        var later = root.Child("b").Child("X");
        // Added last, so a search that ignored case would return this one instead of `later`.
        root.Child("x");

        Assert.Same(later, FindChild.Find(root.Transform, "X"));
        Assert.Null(FindChild.Find(root.Transform, "A"));
    }

    /// <summary>
    /// The presets are 0, 1, 2 and 3 along X, so the result shows the place between them: 0.5 is
    /// halfway from the first to the second. Below and above the range the outer presets hold, as
    /// at 1.2 and 2.4.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0)]
    [InlineData(1.4f, 0.5f)]
    [InlineData(16f / 9, 2)]
    [InlineData(1.969f, 2.5f)]
    [InlineData(2.4f, 3)]
    public void TheBarBlendsItsPresetsByAspect(float aspect, float expected) =>
        Assert.Equal(expected, FastTravelBarScale.GetVector3(aspect, default, new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)).X, 0.01f);

    [Fact]
    public void RoundsAreWonThroughTheRealInput() => Playtests.Pass("play --game swim --letter 9 --to 10 --mistakes");

    private static Bounds ShownBounds(SceneObject shown) => GetBoundsSize.Instance.GetBounds(shown.Transform);

    /// <summary>The letters that are sent, beginning with the one that is under way.</summary>
    private List<(float Lane, bool IsRight)> Watch(int count)
    {
        var sent = new List<(float, bool)>();
        // Starting from null makes the letter under way count as the first. A new letter is
        // noticed when the last child changes, which relies on letters being appended to their
        // parent.
        for (Transform? last = null; sent.Count < count;)
        {
            StepUntil(() => Letters.GetChild(Letters.ChildCount - 1) != last);
            last = Letters.GetChild(Letters.ChildCount - 1);
            // The lane is the coordinate that does not change as the letter travels, and a radius
            // of 100 instead of 50 tells a right letter.
            sent.Add((Logic.freezeX ? last.Position.Y : last.Position.X, last.Require<SphereCollider>().Radius == 100));
        }

        return sent;
    }
}
