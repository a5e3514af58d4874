/*
 * Runs the whole game and checks the bubble game together with sound, saved paintings and
 * progress. Start waits for the logo scene, and Visit then jumps to any scene. Most rounds go
 * through FillBucket, which pops the right letters until the brush follows the finger, and then
 * Colour, which needs the zone FillBucket returns. Afterwards the tests read the files in
 * DataFolder, LetterProgress and the playing sounds.
 */
using System.Text.Json;
using Assets.Scripts.Larko;
using Glyphora.Bubbles;
using Glyphora.Core;
using Glyphora.Desktop;
using Glyphora.Playtest;
using Glyphora.UI;
using Packages.Glyphora.Services.AdService;
using Quil.ToolKit.AdvertisementService;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Scenario;
using QuilMosslings.MiniGames.BubbleGame;
using StateMachineActions;

namespace Glyphora.Tests.Bubbles;

/// <summary>The whole game from its first scene, taken straight to the bubble game once the music plays.</summary>
public sealed class BubbleGameTests : ToolkitTest
{
    private static BubbleRound Round => BubbleRound.Current;

    private static IEnumerable<string> Playing =>
        Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name);

    private string[] Paintings => Directory.GetFiles(DataFolder, "*.painting", SearchOption.AllDirectories);

    /// <summary>
    /// Paintings also finds files outside SavedTextures; those inside it are the ones that count as
    /// kept.
    /// </summary>
    private IEnumerable<string> KeptPaintings => Paintings.Where(path => path.Contains("SavedTextures"));

    [Theory]
    [InlineData("--lang ru --letter 7 --size 1024x768")]
    [InlineData("--letter 1 --to 5 --mistakes")]
    [InlineData("--lang de --letter 3 --size 2560x1080 --mistakes")]
    public void ARoundIsWonInEveryStyle(string options) => Playtests.Pass($"play --game bubbles {options}");

    [GameFact]
    public void TheMixHoldsMusicEffectsAndAClearVoiceAndNeverClips()
    {
        Visit(GameScenes.StartScreen);
        using var recording = new AudioRecording();
        StepSeconds(5);
        var music = Loudness(recording.Samples);
        var (heard, voice) = (new HashSet<string>(), 0f);
        // The listener has to outlive the scene changes that FillBucket and the end of the round
        // bring. It measures the voice when "A" and one other sound are playing, and keeps the
        // loudest stretch.
        new SceneObject().WithGraph("Ear", graph => graph.State("Listen").Do(Act.EachFrame(() =>
        {
            heard.UnionWith(Playing);
            if (Playing.Count() == 2 && Playing.Contains("A"))
                voice = Math.Max(voice, Loudness(recording.Samples[^(AudioOutput.SampleRate / 5)..]));
        }))).KeepAcrossScenes();

        Colour(FillBucket(), strokes: int.MaxValue);
        StepUntil(() => Scenes.Active.Index != GameScenes.Bubbles, 20);

        Assert.Superset(new HashSet<string> { "Theme", "A", "Pop", "Plop", "Paint", "Win" }, heard);
        // The voice must be at least three times as loud as the music: music at 0.05 needs a voice
        // of 0.15. If the voice was not heard, the upper bound is 0 and the check fails.
        Assert.InRange(music, 0.005f, voice / 3);
        Assert.InRange(recording.Peak, 0.1f, 0.99f);
    }

    [GameFact]
    public void LeavingWhileColouringKeepsTheEarlierPaintingAndMarksNothing()
    {
        Colour(FillBucket(), strokes: 1);
        Visit(GameScenes.StartScreen);
        Assert.False(LetterProgress.IsColoured("A"));
        Assert.Equal(["Theme"], Playing);

        var (painting, bytes) = ColourAWhole();
        Visit(GameScenes.StartScreen);

        // A second, unfinished painting of the same letter must not touch the file of the first,
        // so the bytes are compared and not just the mark.
        Colour(FillBucket(), strokes: 1);
        Visit(GameScenes.StartScreen);
        Assert.True(LetterProgress.IsColoured("A"));
        Assert.Equal(bytes, File.ReadAllBytes(painting));
    }

    [GameFact]
    public void ALetterDrawnAlikeInTwoLanguagesKeepsAPaintingInEachAndOneKeptForBothStillShows()
    {
        var (english, bytes) = ColourAWhole();
        Visit(GameScenes.StartScreen);

        // The Cyrillic А is the Latin A's drawing.
        State.currentLangStr = "ru";
        // Progress is kept per language, so the finished English A does not count here.
        Assert.False(LetterProgress.IsColoured("A"));
        Colour(FillBucket(), strokes: int.MaxValue);
        StepUntil(() => LetterProgress.IsColoured("A"));
        Visit(GameScenes.StartScreen);
        Assert.Equal(2, KeptPaintings.Count());
        Assert.Equal(bytes, File.ReadAllBytes(english));

        // Where an older version kept the one painting of a drawing for every language.
        State.currentLangStr = "en";
        var older = Directory.CreateDirectory(Path.Combine(DataFolder, ContourDrawable.SavePath_Final, "Letters"));
        // Moving the file, not copying it, takes away the language's own painting, so the shared
        // one is all that can be found.
        File.Move(english, Path.Combine(older.FullName, "A.painting"));
        var shown = new SceneObject().Child(AssetBundleContainer.Instance.LoadSceneObjectFromBundle("A", AssetBundleType.Letters)!)
            .With<IsLetterDrawed>();
        Step(2);
        Assert.True(shown.GetInChildren<ContourDrawable>()!.UserPaintingExists);
    }

    [GameFact]
    public void ClosingTheGameMidPaintingKeepsTheLettersPaintedToTheEndAndNothingOfTheOneBegun()
    {
        var (finished, bytes) = ColourAWhole();
        Visit(GameScenes.StartScreen);

        // Every way out of the window, its close button, Alt+F4, an end asked for by the system or the door, ends so.
        (LetterProgress.IsOneGame, GameGlobals.NeededNumberNow.Value) = (true, 2);
        var begun = FillBucket();
        Colour(begun, strokes: 1);
        // One stroke already makes a painting exist for B. Without this check the test could pass
        // simply because there was nothing to discard.
        Assert.Equal(("Letters/B", true), (begun.deriv_info.SrcPath, begun.UserPaintingExists));
        GameLoop.Stop();

        Assert.Equal([finished], KeptPaintings);
        Assert.Equal(bytes, File.ReadAllBytes(finished));
        // The preferences are read from disk, since the running game's own values would not show
        // what was saved on the way out.
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "preferences.json")));
        var flags = saved.RootElement.GetProperty("Integers");
        Assert.Equal((true, false), (flags.TryGetProperty("A_en", out _), flags.TryGetProperty("B_en", out _)));
    }

    [GameFact]
    public void TheLetterPlayedIsTheOneAskedForAndTheMapThenShowsItsPainting()
    {
        (LetterProgress.CurrentLetter, LetterProgress.IsOneGame) = ("Z", true);
        (GameGlobals.NeededNumberNow.Value, LetterProgress.LastLetterPlayed) = (3, 2);
        var zone = FillBucket();
        Assert.Equal("C(Clone)", Round.Bucket.SceneObject.Descendant("NUMBERS").Transform.GetChild(0).Name);

        Colour(zone, strokes: int.MaxValue);
        StepUntil(() => Scenes.Active.Index == GameScenes.StartScreen, 20);
        StepSeconds(2);

        var shown = Assert.Single(Scenes.FindAll<ContourDrawable>());
        Assert.Equal("Letters/C", shown.deriv_info.SrcPath);
        Assert.True(shown.UserPaintingExists && shown.LoadedUserData);
    }

    [GameFact]
    public void APaintingThatCannotBeStoredMarksNothingAndTheRoundStillEnds()
    {
        // A file takes the place of the folder for kept paintings, so storing has to fail. The
        // round must go on to another scene all the same, without marking the letter.
        var inTheWay = SavedFiles.Write(DataFolder, ContourDrawable.SavePath_Final, "a file in the folder's place");
        SavedFiles.TakeTheNamesAside(inTheWay);

        Colour(FillBucket(), strokes: int.MaxValue);
        StepUntil(() => Scenes.Active.Index != GameScenes.Bubbles, 20);

        Assert.False(LetterProgress.IsColoured("A"));
    }

    [GameFact]
    public void LosingFocusOrGoingBackInMidStrokeLeavesNoSoundBehind()
    {
        var zone = FillBucket();
        var middle = Hand.ScreenPoint(zone.Transform.Position);
        Hand.Press(middle);
        Hand.MoveTo(middle + new Vector2(90, -90), frames: 10);
        // The pause comes while the finger is down, so the stroke is cut off before its release
        // arrives.
        Application.SetPaused(true);
        Step(5);
        Application.SetPaused(false);
        Hand.Release();

        Hand.Press(middle);
        Hand.MoveTo(middle + new Vector2(-90, -90), frames: 10);
        // The brush has to be heard before Escape, or the silence checked at the end would prove
        // nothing.
        Assert.Contains("Paint", Playing);
        Hand.Type(Key.Escape);
        StepUntil(() => Scenes.Active.Index == GameScenes.StartScreen);
        StepSeconds(3);

        Assert.Equal(["Theme"], Playing);
        Assert.False(LetterProgress.IsColoured("A"));
    }

    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AnUnplayedRoundKeepsMixingRightAndWrongAndDoesNotFillUp(int letter)
    {
        GameGlobals.NeededNumberNow.Value = letter;
        Visit(GameScenes.Bubbles);
        var (sky, key) = (Round.Sky.Transform, Round.LetterKey);
        var (seen, order, most) = (new HashSet<Transform>(), "", 0);
        for (var second = 0; second < 90; second++)
        {
            StepSeconds(1);
            // Add is true for a bubble not met before, so each one is written down once, as r for
            // the right letter or w for a wrong one.
            order += string.Concat(sky.Children.Where(seen.Add).Select(BubbleParts.Letter)
                .Select(each => LetterObjects.KeyOf(each) == key ? 'r' : 'w'));
            most = Math.Max(most, sky.ChildCount);
        }

        // The first bubble must be right and at least twenty more have to follow, with no three of
        // a kind in a row: rwrrw would pass, rwwwr would not.
        Assert.Matches("^r[rw]{20,}$", order);
        Assert.DoesNotMatch("rrr|www", order);
        Assert.InRange(most, 2, 10);
    }

    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARoundOfSpinningLettersIsWonThoughTheScreenChangesShape(int letter)
    {
        (GameGlobals.NeededNumberNow.Value, BubbleRound.PassedGames) = (letter, 20);
        Visit(GameScenes.Bubbles);
        foreach (var aspect in new[] { 19.5f / 9, 4f / 3 })
        {
            Camera.Main!.Aspect = aspect;
            StepSeconds(8);
            Assert.InRange(Round.Bucket.Inside.X + ScreenView.HalfWidth, 150, 400);
        }

        // PopUntilFull is used directly, since FillBucket would load the scene again and lose the
        // changed shape.
        var zone = PopUntilFull();
        var pupil = zone.Transform.Root.SceneObject.Descendant("PUPIL_L").Transform;
        // A finger held low on the screen has to draw the pupil down before the colouring begins.
        Hand.Press(Hand.ScreenPoint(new Vector3(0, -600)));
        StepSeconds(0.5f);
        Assert.InRange(pupil.LocalPosition.Y, -21, -10);
        Hand.Release();

        Colour(zone, strokes: int.MaxValue);
        StepUntil(() => LetterProgress.IsColoured(Round.LetterKey));
    }

    // In a window, at rest, the frames that are drawn take longer than those left out between them, and some stall.
    [GameTheory]
    [InlineData(1f / 60, 1f / 60)]
    [InlineData(0.025f, 0.0083f)]
    [InlineData(0.021f, 0.0123f)]
    [InlineData(0.06f, 0.01f)]
    public void TheOpeningLetterStopsAtItsSizeAndShrinksToNothingHoweverUnevenlyFramesCome(float drawn, float leftOut)
    {
        // Visit would let two seconds pass and miss part of the opening, so the scene is loaded
        // directly.
        Scenes.Load(GameScenes.Bubbles);
        StepUntil(() => Scenes.FindFirst<ShowLetterOnStart>() is not null);
        var opening = Scenes.FindFirst<ShowLetterOnStart>()!;
        var sizes = new List<float>();
        for (var frame = 0; EngineObject.Exists(opening); frame++)
        {
            sizes.Add(opening.Transform.LocalScale.X);
            // Long and short frames take turns, so growth by a step per frame would overshoot the
            // size or fall below nothing.
            Clock.Step = frame % 2 == 0 ? drawn : leftOut;
            Step();
        }

        // It holds its size exactly while its name is said, and never turns inside out on its way to nothing.
        var held = sizes.Count(size => size == opening.maxSize) * (drawn + leftOut) / 2;
        Assert.Equal(opening.maxSize, sizes.Max());
        Assert.InRange(held, opening.waitTime - 0.1f, opening.waitTime + 0.1f);
        Assert.Equal(0f, sizes.Min());
    }

    [GameTheory]
    [InlineData(1, 1024, 768)]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 1560, 720)]
    [InlineData(2, 1024, 768)]
    [InlineData(2, 1560, 720)]
    [InlineData(3, 1280, 720)]
    [InlineData(4, 1560, 720)]
    [InlineData(5, 1024, 768)]
    public void NoBubbleBalloonOrJellyPassesUnderTheHomeButton(int letter, int width, int height)
    {
        OffscreenHost.Resize(width, height);
        GameGlobals.NeededNumberNow.Value = letter;
        Visit(GameScenes.Bubbles);
        var home = Scenes.Find(HomeButtonController.ObjectName)!.GetInChildren<Renderer>()!.Bounds;
        var halfway = new HashSet<Transform>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Step();
            foreach (var bubble in Round.Sky.Transform.Children)
            {
                var skin = GetBoundsSize.Instance.GetBounds(BubbleParts.Body(bubble));
                // Bubbles that reach the left half are gathered so that the last check can demand
                // at least eight; a sky where nothing came that far would prove nothing.
                if (skin.Center.X < 0)
                    halfway.Add(bubble);
                // A bubble is in the way when it overlaps the button sideways and its top is above
                // the button's lower edge. Once its bottom has left the view at the top, it no
                // longer counts.
                var isUnder = skin.Max.X > home.Min.X && skin.Min.X < home.Max.X && skin.Max.Y > home.Min.Y;
                Assert.False(
                    isUnder && skin.Min.Y < ScreenView.HalfHeight,
                    $"A bubble reached {skin.Max.Y - home.Min.Y:0} into the home button's height above it.");
            }
        }

        Assert.InRange(halfway.Count, 8, int.MaxValue);
    }

    [GameFact]
    public void TheHintHandNeverLeadsToTheBanner()
    {
        AdvertisementServiceLocator.ServiceFor<AdServiceDecorator>().ShowAd(AdType.Banner);
        Assert.True(ZuliAdSettings.BannerEnable);
        GameGlobals.NeededNumberNow.Value = 4;
        Visit(GameScenes.Bubbles);
        var pointer = Round.Pointer.Require<StateMachine>();
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 3000; frame++)
        {
            Step();
            // The hand's place matters only while the hint is shown and pointing; on its way in or
            // out it may be lower.
            if (Round.Hint.IsShown && pointer.StateName == "Point")
                lowest = Math.Min(lowest, pointer.Transform.Position.Y);
        }

        // The hand must stay 280 above the lower edge. The upper bound also fails the test if the
        // hand never pointed, since lowest would still be the largest float.
        Assert.InRange(lowest + ScreenView.HalfHeight, 280, ScreenView.HalfHeight);
    }

    /// <summary>
    /// Null leaves the key unwritten, while the other row stores an empty text; both have to lead
    /// to the first letter.
    /// </summary>
    [GameTheory]
    [InlineData(null)]
    [InlineData("")]
    public void WithNoStoredLetterTheBucketShowsTheFirst(string? stored)
    {
        if (stored is not null)
            Prefs.SetString(LetterProgress.CurrentLetterKey, stored);

        var bucket = new SceneObject("Bucket");
        var slot = bucket.Child("NUMBERS");
        bucket.Add<SetBucketPositionAndLoadLetter>();
        Step(2);

        Assert.StartsWith("A", slot.Transform.GetChild(0).Name);
    }

    /// <summary>
    /// Two actions of one kind write side by side in every frame. The change to 3 shows that the
    /// variable is read anew, and {b} must keep its 2 beside it.
    /// </summary>
    [GameFact]
    public void EachActionKeepsWritingItsOwnScenarioVariable()
    {
        Var<string> first = "1";
        new SceneObject().WithGraph("Writers", graph => graph.State("Write").Do(
            new Tobrin_SetScenarVar { varName = "{a}", varValue = first, everyFrame = true },
            new Tobrin_SetScenarVar { varName = "{b}", varValue = "2", everyFrame = true }));
        Step();
        first.Value = "3";
        Step();

        Assert.Equal(("3", "2"), (ScenarioPlayer.GetVar("{a}"), ScenarioPlayer.GetVar("{b}")));
    }

    protected override void Register() => GameModule.Register();

    protected override void Start()
    {
        base.Start();
        StepUntil(() => Scenes.Active.Index == GameScenes.Logo);
        StepSeconds(0.5f);
    }

    /// <summary>
    /// Takes the root of the mean square, so swings to both sides count alike: 0.3 and -0.3 give
    /// 0.3, where a plain mean would give 0.
    /// </summary>
    private static float Loudness(ReadOnlySpan<float> samples) =>
        MathF.Sqrt(samples.ToArray().Average(sample => sample * sample));

    private void Visit(int scene)
    {
        Scenes.Load(scene);
        StepSeconds(2);
    }

    /// <summary>Colours the letter whole, and gives its one kept painting with the bytes it was kept with.</summary>
    private (string Path, byte[] Bytes) ColourAWhole()
    {
        Colour(FillBucket(), strokes: int.MaxValue);
        // The letter is marked some time after the last stroke, so the file is read only then.
        // Single requires that no other painting has been kept before.
        StepUntil(() => LetterProgress.IsColoured("A"));
        var painting = Assert.Single(KeptPaintings);
        return (painting, File.ReadAllBytes(painting));
    }

    private ContourDrawable FillBucket()
    {
        Visit(GameScenes.Bubbles);
        return PopUntilFull();
    }

    private ContourDrawable PopUntilFull()
    {
        // The condition does the playing: each time it is asked, it taps one right letter that is
        // well inside the view, until the brush takes over. Wrong letters are left alone, so no
        // mistake is made on the way.
        StepUntil(() =>
        {
            if (Round.Sky.Transform.Children.Select(BubbleParts.Letter).FirstOrDefault(IsInReach) is { } letter)
                Hand.Tap(Hand.ScreenPoint(letter.Transform.Position));

            return Round.Brush.FollowsFinger;
        }, 180);
        StepSeconds(0.5f);
        return Scenes.FindFirst<ContourDrawable>()!;

        static bool IsInReach(SceneObject letter) =>
            LetterObjects.KeyOf(letter) == Round.LetterKey && Bubbles_GetBubbleForHand.IsWellInside(letter.Transform.Position);
    }

    /// <summary>
    /// Follows the first strokes of the letter's own paint paths; int.MaxValue takes them all and
    /// so finishes the painting, while 1 leaves it begun. The zone must have its metadata loaded.
    /// </summary>
    private void Colour(ContourDrawable zone, int strokes)
    {
        var area = zone.DrawingZoneFullRect;
        foreach (var path in zone.deriv_info.Metadata!.PaintPaths!.Take(strokes))
        {
            // Points are stored as shares of the drawing zone, so (0.5, 0.5) is its centre. They
            // go through the zone's transform to the world and then to the screen, which keeps
            // them right at any window size.
            var pixels = path.Points.ConvertAll(share =>
                Hand.ScreenPoint(zone.Transform.TransformPoint(area.Min + share * area.Size)));
            Hand.Press(pixels[0]);
            pixels.ForEach(pixel => Hand.MoveTo(pixel));
            Hand.Release();
        }
    }
}
