/*
 * Tests the carousel on the start screen, from its turning to the game it starts. Open registers
 * the screen, switches the other start modes off, stores a letter and enters; flags, coloured
 * letters and television mode are set before it, as the screen is built from them. The tests then
 * turn the ride by strip, key, drag or directly through Widget, and read from Stands which items
 * are on show.
 */
using Carousel;
using CrossPromo;
using Glyphora.MainScreen;
using Glyphora.Tests.Shell;
using Quil.Legacy.ToolKit;

namespace Glyphora.Tests.MainScreen;

public sealed class CarouselTests : ShellTest
{
    private static HScrollProxyWidget Widget => Scenes.FindFirst<HScrollProxyWidget>()!;

    /// <summary>
    /// Reads the stands in the order of characterControls. A stand that is empty or holds two items
    /// fails in Single, so this also checks that items are exchanged cleanly.
    /// </summary>
    private static string Stands => string.Join(' ', CarouselLogic.instance.characterControls
        .Select(place => LetterObjects.WithoutClone(Assert.Single(place.Transform.Children).Name)));

    [Fact]
    public void InTheExampleALetterIsColouredAndAFlagStartsAGame()
    {
        // The path climbs four folders from the test output, so it breaks if the depth of the
        // output folder changes.
        var services = Path.Combine(AppContext.BaseDirectory, "../../../../examples/services/carousel.json");
        Playtests.Pass($"screens --only carousel --services \"{services}\"");
    }

    [GameFact]
    public void TheStandsWrapRoundAndFollowJumpsOfSeveralItemsBeforeAndAfterPooling()
    {
        Open("no such letter");
        for (var round = 0; round < 2; round++)
        {
            // An item is 600 wide and the third stand is the centre, with A there at 0. At 6000
            // the ride is ten items back, past Z to Q, and at -0.01 the next item has already come
            // in.
            foreach (var (x, expected) in new[] { (-1800f, "B C D E"), (-0.01f, "Z A B C"), (6000, "O P Q R"), (0, "Y Z A B") })
            {
                Widget.SceneObject.At(x, 0);
                Step();
                Assert.Equal(expected, Stands);
                Assert.All(CarouselLogic.instance.nameplateControls, hook => Assert.Equal(1, hook.Transform.ChildCount));
            }

            // The first round runs before this wait and the second after it, so the same jumps are
            // tried without and with pooled letters.
            StepSeconds(7);
        }

        Assert.Equal(4, CarouselLogic.instance.charactersObjectPool.Count(letter => letter.ActiveSelf));
    }

    [GameFact]
    public void ASlotWithoutAnIconTakesItsStandButAnEmptyStandStartsOver()
    {
        Open("C");
        // The list now runs A B C D 1_Promo E, so two items on from C the slot stands in the
        // centre. Tapping it must not leave the screen.
        PromoInitialize.instance.swiperList.Insert(4, "1_Promo");
        Widget.MoveItems(-2, 0.2f, 0);
        StepSeconds(1);
        Hand.Tap(Scenes.Find(CarouselScreen.CentreZoneName)!);
        StepSeconds(2);
        Assert.Equal(("C D 1_Promo E", GameScenes.StartScreen), (Stands, SceneIndex));

        // An empty loader lets the test see that the carousel starts over without running what
        // follows.
        GameScenes.Register(GameScenes.Loader, _ => { });
        CarouselLogic.instance.characterControls[1].Transform.GetChild(0).SceneObject.Destroy();
        Step(4);
        Assert.Equal(("", GameScenes.Loader), (Prefs.GetString(LetterProgress.CurrentLetterKey), SceneIndex));
    }

    [GameFact]
    public void TheStripTakesTheShortWayAndOnlyAColouredLetterRaisesTheFlags()
    {
        Prefs.SetBool("ui.isFlagsEnabled", true);
        LetterProgress.MarkColoured("Z");
        Open("A");
        var flag = Scenes.Find("Flags/BoxesGame")!;
        Assert.False(flag.Require<BoxCollider>().Enabled);

        TapStrip("26");
        // From A to Z is one item back, hence 600; the long way would end at -15000.
        Assert.Equal(600, Widget.Transform.LocalPosition.X);
        Assert.True(flag.Transform.Position.Y > -600);
        TapStrip("2");
        // B is not coloured, so the flags have to sink again.
        Assert.True(flag.Transform.Position.Y < -900);

        TapStrip("26");
        Hand.Tap(flag);
        StepSeconds(1.4f);
        Assert.Equal((GameScenes.Boxes, "Z", 26), (SceneIndex, LetterProgress.CurrentLetter, GameGlobals.NeededNumberNow.Value));
        Assert.True(LetterProgress.IsOneGame);

        void TapStrip(string button)
        {
            Hand.Tap(Scenes.Find("Navigation")!.Descendant(button));
            StepSeconds(2);
        }
    }

    /// <summary>
    /// Both places are 0.4 from Z at 600, but just short of it the next item already counts, as at
    /// -0.01 in the test of the stands.
    /// </summary>
    [GameTheory]
    [InlineData(600.4f, true)]
    [InlineData(599.6f, false)]
    public void TheFlagsRiseWhenTheRideRestsOnAWholeItem(float x, bool isUp)
    {
        Prefs.SetBool("ui.isFlagsEnabled", true);
        LetterProgress.MarkColoured("Z");
        Open("A");
        StepSeconds(1);
        Widget.SceneObject.At(x, 0);
        Step(3);
        Assert.Equal(isUp, Scenes.Find("Flags/BoxesGame")!.Require<BoxCollider>().Enabled);
    }

    [GameFact]
    public void WithoutFlagsTheLetterStartsTheSequenceOfGames()
    {
        GameScenes.Register(GameScenes.Bubbles, _ => { });
        // Set to true beforehand so that the false at the end shows that the tap on the letter
        // changed it.
        LetterProgress.IsOneGame = true;
        Open("D");
        StepSeconds(2);
        Assert.Null(Scenes.Find("Flags"));
        Hand.Tap(Scenes.Find(CarouselScreen.CentreZoneName)!);
        // The ride must not turn once the letter has been tapped, so D stays in the centre.
        Hand.Drag(new Vector2(300, 400), new Vector2(700, 400));
        Assert.Equal("B C D E", Stands);
        StepSeconds(1.4f);
        Assert.Equal((GameScenes.Bubbles, "D", false), (SceneIndex, LetterProgress.CurrentLetter, LetterProgress.IsOneGame));
    }

    /// <summary>
    /// From A, two steps right give C, which has no flags, so Down changes nothing. In the second
    /// case Left follows Up and does not turn the ride, so the one Right ends on B. In the third,
    /// Left wraps to the coloured Z, where Down and Right lead to the flag of another game.
    /// </summary>
    [GameTheory]
    [InlineData("C", GameScenes.Bubbles, new[] { Key.Right, Key.PadRight, Key.Down, Key.Enter })]
    [InlineData("B", GameScenes.Bubbles, new[] { Key.Up, Key.Left, Key.Down, Key.Right, Key.Enter })]
    [InlineData("Z", GameScenes.HideAndSeek, new[] { Key.PadLeft, Key.PadDown, Key.PadRight, Key.PadConfirm })]
    public void KeysTurnTheRideAndStartAGame(string letter, int game, Key[] keys)
    {
        Device.IsTelevision = true;
        Prefs.SetBool("ui.isFlagsEnabled", true);
        LetterProgress.MarkColoured("Z");
        GameScenes.Register(game, _ => { });
        Open("A");
        foreach (var key in keys)
        {
            // The ride needs time to come to rest before it gets the next key.
            StepSeconds(1.5f);
            Hand.Type(key);
        }

        StepUntil(() => SceneIndex != GameScenes.StartScreen);
        Assert.Equal((game, letter), (SceneIndex, LetterProgress.CurrentLetter));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnATelevisionArrowsReachEveryButton(bool flags)
    {
        Device.IsTelevision = true;
        Prefs.SetBool("ui.isFlagsEnabled", flags);
        LetterProgress.MarkColoured("A");
        Open("A");
        StepSeconds(1.5f);
        MenuReach.AssertAllReachable(flags ? "carousel with flags" : "carousel");
    }

    private void Open(string storedLetter)
    {
        GameScenes.Register(GameScenes.StartScreen, StartScreen.Build);
        Prefs.SetBool("StartScreenModeNew", false);
        Prefs.SetBool("ChooseModeMenu", false);
        LetterProgress.CurrentLetter = storedLetter;
        Enter(GameScenes.StartScreen);
    }
}
