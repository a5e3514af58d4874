/*
 * Tests the letter map, a column of lines with a letter and game icons, and the strip of letters
 * beside it. Language, preferences and television mode are set before Open, since the map is built
 * from them. The tests then press, drag or type, let the glide end with Rest or a fixed wait, and
 * compare the highlighted letter with the map's target and current positions. The ways of moving
 * share that position, so several tests mix them or interrupt a glide.
 */
using CrossPromo;
using Glyphora.Desktop;
using Glyphora.MainScreen;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.ExitForm;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Glyphora.Tests.MainScreen;

public sealed class LetterMapTests : StartScreenTest
{
    [GameTheory]
    [InlineData("de", "ÄÖÜß")]
    [InlineData("es", "Ñ")]
    [InlineData("tr", "ÇĞİÖŞÜ")]
    [InlineData("ru", "ЁЙЯ")]
    public void TheStripShowsLettersAsTheyAreWritten(string language, string letters)
    {
        Open(language);
        // The lengths agree only if each letter takes one character, so a letter written out as
        // two would fail here.
        Assert.Equal(Alphabets.instance.AlphabetLength, Strip.Length);
        Assert.All(letters, letter => Assert.Contains(letter, Strip));
    }

    [GameTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void OnANarrowScreenTheMarkerStaysWholeAndClearOfTheNextLetter(string language)
    {
        OffscreenHost.Resize(1024, 768);
        Open(language);
        var last = Alphabets.instance.AlphabetLength;
        // The first and last letters are where the marker could run off the screen; the neighbour
        // is the one on the inner side.
        foreach (var (letter, neighbour) in new[] { (1, 2), (last, last - 1) })
        {
            Press($"Pagination/{letter}");
            Rest();
            StepSeconds(1);
            var marker = Find("Marker").Require<Renderer>().Bounds;
            var next = Find($"Pagination/{neighbour}").Require<TextLabel>();
            // The text bounds are in the label's own units, so they are scaled to the scene before
            // they are compared with the marker.
            var (middle, half) = (next.Transform.Position.X, next.TextBounds.Size.X * next.Transform.LossyScale.X / 2);
            Assert.InRange(marker.Min.X, -ScreenView.HalfWidth, ScreenView.HalfWidth);
            Assert.InRange(marker.Max.X, -ScreenView.HalfWidth, ScreenView.HalfWidth);
            Assert.True(neighbour > letter ? marker.Max.X < middle - half : marker.Min.X > middle + half,
                $"The marker on {letter} reaches {neighbour}.");
        }
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstTapStartsItsGameAndTheMapComesBackThere(bool finger)
    {
        Hand.UsesFinger = finger;
        Open();
        // Three taps follow one another without waiting. The first decides, and neither the other
        // icon nor the settings button may still take effect.
        Hand.Tap(Line(2).Icon(3));
        Hand.Tap(Line(1).Icon(2));
        Hand.Tap(Find(StartScreen.SettingsButtonName));
        Assert.Null(Scenes.FindWithTag("Settings"));

        // The map is being left: the back key does not ask whether to quit over it.
        Hand.Type(Key.Escape);
        Step(2);
        Assert.Empty(Scenes.FindAll<ExitFormControllerUni>());

        StepUntil(() => SceneIndex != GameScenes.StartScreen);
        Assert.Equal((GameScenes.Boxes, "B", 2), (SceneIndex, Prefs.GetString("CurrentLetter_en"),
            GameGlobals.NeededNumberNow.Value));
        Assert.True(LetterProgress.IsOneGame);

        Enter(GameScenes.StartScreen);
        Assert.Equal(2, Highlighted);
        // The flag is static and outlives the scene, so it has to be cleared when the map comes
        // back.
        Assert.False(GameIconsScript.GameChoosed);
    }

    [GameFact]
    public void ADragOverAnIconScrollsPastTheStartAndSettlesOnALine()
    {
        Hand.UsesFinger = true;
        Open();
        var start = Playtest.Hand.ScreenPoint(Line(1).Icon(2).SceneObject);
        Hand.Press(start);
        Hand.MoveTo(start - new Vector2(0, Display.Height * 0.55f), 20);
        // The finger rests before it lets go, so the map settles from where it is and not from a
        // last movement.
        Step(30);
        Hand.Release();

        // The child watches the letter cheer where the map has settled, drawn at the full rate.
        var cheer = Line(25).Letter.GetChild(0).Require<ClipPlayer>();
        StepUntil(() => cheer.IsPlayingClip(MapLine.CheerClip), 4);
        Assert.False(DrawingRate.IsResting);
        StepSeconds(4);

        // Two lines back from A lead over Z (26) to Y (25). The target is not wrapped: it is two
        // line heights away, not 24 the other way.
        Assert.Equal((25, 2 * Map.levelHeight), (Highlighted, Map.targetPosition));
        // The press began on an icon, but as a drag it must not start that game.
        Assert.False(GameIconsScript.GameChoosed);
        Assert.Equal(Line(25).Plate, Find("Highlight").Transform.Parent);
        Assert.Equal(1, Find("Highlight").Transform.LocalScale.X, 0.001f);
        Assert.True(Line(25).Letter.LocalScale.X >= 0.17f);
        Assert.Equal(MapLine.LetterScale, Line(1).Letter.LocalScale);
    }

    /// <summary>A finger kept down as a game goes home is still moving when the map comes.</summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFingerThatCameDownOnTheLastScreenDoesNotScrollTheMap(bool finger)
    {
        Hand.UsesFinger = finger;
        Open();
        // The press has to begin in another scene, so the map first sees the finger when it is
        // already down.
        Enter(GameScenes.Boxes);
        var start = new Vector2(Display.Width / 2f, Display.Height * 0.8f);
        Hand.Press(start);
        Enter(GameScenes.StartScreen);
        Hand.MoveTo(start - new Vector2(0, Display.Height * 0.55f), 20);
        Hand.Release();
        StepSeconds(3);
        Assert.Equal((1, 0f), (Highlighted, Map.targetPosition));

        // The next press is the map's own.
        Hand.Drag(start, start - new Vector2(0, Display.Height * 0.55f));
        StepSeconds(3);
        Assert.NotEqual(1, Highlighted);
    }

    [GameFact]
    public void ArrowsAddUpAndRepeatAndTheStripAimsTrueWhileTheMapGlides()
    {
        // The stored number lies beyond the 26 letters and must do no harm. Three taps then end on
        // 3, just as they would from Z: 1, 2, 3.
        Prefs.SetInt("LastLetterPlayed_en", 99);
        Open();
        for (var tap = 0; tap < 3; tap++)
            Hand.Tap(Find("ArrowDown"));
        Rest();
        Assert.Equal(3, Highlighted);

        Hand.Press(Find("ArrowDown"));
        // Holding the arrow for a second counts as three steps, from 3 to 6.
        StepSeconds(1);
        Hand.Release();
        Rest();
        Assert.Equal(6, Highlighted);

        Hand.Tap(Find("Pagination/17"));
        Step(5);
        Hand.Tap(Find("Pagination/9"));
        Rest();
        Assert.Equal(Map.topPosition, Line(9).Root.Position.Y - Map.currentPosition, 1.5f);
    }

    [GameFact]
    public void AGlideBackToTheTopComesToRestThere()
    {
        Open();
        Hand.Tap(Find("ArrowDown"));
        Rest();
        Hand.Tap(Find("ArrowUp"));
        StepSeconds(4);

        // A camera that still crept by a fraction of a fraction of a pixel would have the whole screen drawn again each frame.
        Assert.Equal(0, Map.targetPosition);
        Assert.Equal(Map.targetPosition, Map.currentPosition);
    }

    [GameFact]
    public void TheCardTakesThePicturesPlaceAndIdleMotionsGoOn()
    {
        Prefs.SetInt("ChoosedBoxesIconName", 1);
        Open("ru");
        var tile = Line(1).Icon(4).GetChild(0);
        var character = Alphabets.instance.Perses[Alphabets.instance.GetCharacterListByLetterIndex(1)[0]];
        // The character stands first, where the picture was, and the order matters: the sparkle is
        // fetched below as the third child.
        Assert.Equal([$"{character}(Clone)", "Shine", "Sparkle"], tile.Children.Select(child => child.Name));

        Scenes.FindFirst<StartScreenAnimator>()!.AnimateIcons(Line(1).Icon(4));
        Assert.True(tile.GetChild(2).Require<ParticleSystem>().IsPlaying);
    }

    [GameFact]
    public void TheDPadReachesTheCornerButtonsAndStartsAGame()
    {
        Device.IsTelevision = true;
        Open();
        var menu = Find("LetterMap").Require<InputMTMenu>();
        Type(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right);
        Assert.Equal(StartScreen.SettingsButtonName, menu.Selected?.Name);
        Type(Key.Down);
        Assert.Equal("MusicButton", menu.Selected?.Name);

        Type(Key.Left, Key.Down, Key.Down, Key.Down, Key.Up, Key.Left, Key.Enter);
        StepUntil(() => SceneIndex != GameScenes.StartScreen);
        Assert.Equal((GameScenes.HideAndSeek, "C"), (SceneIndex, LetterProgress.CurrentLetter));
    }

    [GameFact]
    public void TheDPadReachesAndTapsThePromotionIconOfTheLine()
    {
        Device.IsTelevision = true;
        Prefs.SetString("Cross_en", "2");
        Open();
        var slot = Line(2).Row.GetInChildren<PromoStop>()!.SceneObject;
        var taps = 0;

        // In the place of the icon that the cross-promotion front would give.
        Build(_ => slot.Descendant(MapLines.SlotHolder).Child("icon").WithMesh(Mesh.Quad(new(-120, -120, 240, 240)))
            .Add<ButtonWidget>(icon => icon.Touched += _ => taps++));
        Type(Key.Down);
        MenuReach.AssertAllReachable("map with a promotion");

        Type(Key.Left, Key.Enter);
        Assert.Equal(1, taps);
    }

    [GameFact]
    public void KeysTakeOverAfterAClickOnTheStrip()
    {
        Open();
        Press("Pagination/23");
        Rest();
        // Down has to count from 23, where the strip led. Keys that kept their old place at A
        // would end on 2.
        Type(Key.Right, Key.Down);
        Rest();
        Assert.Equal(24, Highlighted);
    }

    /// <summary>
    /// A slot is numbered by its place in the list, not by its letter. In "3/x/99/3" the first and
    /// fourth both follow C, the later one nearer to it, and 99 is past the alphabet, so the third
    /// goes after Z. In "26/3" with one icon the second slot is left out, and with promotion
    /// disabled none appear.
    /// </summary>
    [GameTheory]
    [InlineData(1, "3/x/99/3", 8, "A B C 4_Promo 1_Promo D", "Z 3_Promo")]
    [InlineData(1, "26/3", 1, "A B C D", "Z 1_Promo")]
    [InlineData(0, "26/3", 8, "A B C D", "Y Z")]
    public void SlotsFollowTheirLettersInTheEntryList(int enabled, string letters, int icons, string start, string end)
    {
        Prefs.SetInt("IsCrossEnabled", enabled);
        Prefs.SetString("Cross_en", letters);
        var entries = string.Join(' ', PromoInitialize.instance.GetCorrectPromoList(icons));
        Assert.StartsWith(start, entries, StringComparison.Ordinal);
        Assert.EndsWith(end, entries, StringComparison.Ordinal);
    }

    [GameFact]
    public void TheWavesOfTheStripNeverLeaveAGap()
    {
        Open();
        var waves = Find("Strip").Transform.Children.Where(child =>
            child.Name.StartsWith("near", StringComparison.Ordinal)).ToList();
        // So high a speed forces the waves to wrap round while the test watches.
        Find("Strip").Require<BottomMover>().moveSpeed[1] = -9000;
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            // An edge is covered if some wave's centre is no farther from it than half that wave's
            // width. The widest view is used, so narrower ones are covered too.
            Assert.All([-ScreenView.WidestHalfWidth, ScreenView.WidestHalfWidth], edge =>
                Assert.Contains(waves, wave => MathF.Abs(wave.Position.X - edge) <= wave.Require<Renderer>().Bounds.Extents.X));
        }
    }

    [GameFact]
    public void AWindowThatTakesAnotherShapeShowsTheSameMapBuiltForItWithNoFade()
    {
        Open();
        Press("Pagination/5");
        Rest();
        // Kept so that the end of the test can tell a map that was built again from one that was
        // merely rescaled.
        var wideLine = Find(SceneBuilder.LineName(1));

        OffscreenHost.Resize(1024, 768);
        for (var end = Time.Now + 2; Time.Now < end; Step())
        {
            var sheet = Scenes.Find("FadeObject")?.Get<MeshRenderer>();
            // The pattern fails to match when the sheet is missing, disabled or fully transparent,
            // and these three all count as uncovered.
            Assert.False(sheet is { Enabled: true, SharedMaterial.Color.A: > 0 }, "The map was covered as it was built again.");
        }

        var line = Find(SceneBuilder.LineName(1)).Transform;
        Assert.False(EngineObject.Exists(wideLine));
        Assert.True(line.LocalScale.X < 1, "The map kept its wide layout.");
        Assert.Equal(5, Highlighted);
    }
}
