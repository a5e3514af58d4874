/*
 * Drives the stage around the games through taps, keys and stepped time: the layout of its
 * corners, the ways out of a game, the exit question, the music button and the faders. Most tests
 * enter a scene registered by `ShellTest`, act, step until fades and loads are over, and then look
 * at the scene, the preferences or the analytics events. The stepped times matter, since several
 * assertions fall just before or after a fade ends.
 */
using Glyphora.Desktop;
using Glyphora.UI;
using KTools.Scripts.Services;
using Quil.ToolKit.StandardMenus.ExitForm;

namespace Glyphora.Tests.Shell;

public sealed class StageTests : ShellTest
{
    /// <summary>A paused window that is resized draws its picture again, and that too is laid out for the new size.</summary>
    [GameFact]
    public void CornersAnchorsAndSkyFollowTheWindowAndTheZoomEvenWhilePaused()
    {
        Enter(GameScenes.Boxes);
        var (sky, pinned) = Build(stage => (stage.Sky(), stage.Child("pinned").Anchored(1, -1, -100, 50)));
        var home = Scenes.Find("HomeButton")!.GetInChildren<Renderer>()!;

        var sizes = new[] { (1024, 768, false), (1664, 768, true), (1280, 384, false), (1024, 384, true) };
        foreach (var (width, zoom, paused) in sizes)
        {
            OffscreenHost.Resize(width, 768);
            Camera.Main!.OrthographicSize = zoom;
            Application.SetPaused(paused);
            // While paused, the layout has to come from the redraw alone, as no step is run.
            if (paused)
                GameLoop.Redraw();
            else
                Step(2);

            // The camera's size is half the height of the view, so `right` is half its width: a
            // window of 1280 by 768 at zoom 384 gives 640, with a margin of 384 / 40 = 9.6. The
            // home button must then begin at -630.4 and end at 374.4 at the top.
            var (right, margin) = (zoom * width / 768f, zoom / 40f);
            Assert.Equal(margin - right, home.Bounds.Min.X, 0.5);
            Assert.Equal(zoom - margin, home.Bounds.Max.Y, 0.5);
            Assert.Equal(right - 100, pinned.Transform.Position.X, 0.5);
            Assert.Equal(right, sky.Require<Renderer>().Bounds.Max.X, 0.5);
        }
    }

    [GameTheory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void HomeAndBackLeaveAGameOnceAndReportIt(bool byButton, int completed)
    {
        GameGlobals.NeededNumberNow.Value = 7;
        Enter(GameScenes.Boxes);
        var loads = 0;
        Scenes.Loaded += _ => loads++;

        // The further presses come while the first is already leading away, and must cause neither
        // a second load nor a second report.
        for (var press = 0; press < 3; press++)
        {
            if (byButton)
                Hand.Tap(Scenes.Find("HomeButton")!);
            else
                Hand.Type(Key.Escape);
        }

        StepSeconds(6);

        Assert.Equal((GameScenes.StartScreen, 1), (SceneIndex, loads));
        Assert.Equal([$"completed={completed} gameType=Boxes time=3 letter=en_7"], Reported("app_all_gp_sa"));
    }

    [GameFact]
    public void AGameEndedByClosingTheProgramIsNotReportedAsFinished()
    {
        GameGlobals.NeededNumberNow.Value = 2;
        Enter(GameScenes.Boxes);

        // Stopping the loop ends the game with completed=0, whereas moving on to another scene, as
        // in the next test, reports completed=1.
        GameLoop.Stop();
        Assert.Equal(["completed=0 gameType=Boxes time=1 letter=en_2"], Reported("app_all_gp_sa"));
    }

    /// <summary>The end of the last game on a letter's road moves on to the next letter while its scene still stands.</summary>
    [GameFact]
    public void AGameIsReportedWithTheLetterThatItWasPlayedWith()
    {
        GameGlobals.NeededNumberNow.Value = 4;
        Enter(GameScenes.Boxes);
        // The report has to keep the number with which the game was entered, 4, so reading the
        // current number when the scene ends would give the wrong letter.
        GameGlobals.NeededNumberNow.Value = 5;

        Enter(GameScenes.HideAndSeek);
        Assert.Equal(["completed=1 gameType=Boxes time=1 letter=en_4"], Reported("app_all_gp_sa"));
    }

    [GameFact]
    public void BackOnTheStartScreenOpensAndClosesTheExitQuestion()
    {
        Enter(GameScenes.StartScreen);

        Hand.Type(Key.Escape);
        StepSeconds(1);
        Assert.Single(Scenes.FindAll<ExitFormControllerUni>());
        // The volume button must be locked while the question is open.
        Assert.True(Scenes.FindFirst<VolumeButtonController>()!.IsLocked());

        Hand.Type(Key.Escape);
        StepSeconds(1);
        Assert.Empty(Scenes.FindAll<ExitFormControllerUni>());
    }

    [GameFact]
    public void TheMusicButtonSwitchesTheLastingMusicAndRemembers()
    {
        Prefs.SetFloat("Volume", 0.7f);
        // The music object has to outlive the scene loads below, so that the same source can be
        // checked after the start screen is entered again.
        var music = new SceneObject("BackgroundMusic").With<AudioSource>().With<BackMusic>().With<DontDestroyOnLoad>()
            .Require<AudioSource>();
        Enter(GameScenes.StartScreen);
        Assert.Equal(0.7f, music.Volume);

        Hand.Tap(Scenes.Find("MusicButton")!);
        Enter(GameScenes.StartScreen);
        Assert.Equal(0, music.Volume);
        Assert.Null(Scenes.Find("music-on"));

        Hand.Tap(Scenes.Find("MusicButton")!);
        // Switching the music back on gives 0.4, not the 0.7 that was stored at first, and stores
        // that value as well.
        Assert.Equal((0.4f, 0.4f), (music.Volume, Prefs.GetFloat("Volume")));
        Assert.Null(Scenes.Find("music-off"));
    }

    [GameFact]
    public void FadersReachTheirCoverAndClearUp()
    {
        var overlay = Build(stage => stage.FadeOverlay(Color.Black, 0)).Require<Renderer>();
        Perform(new FadeEvent { fadeType = FadeTypes.BlackFadeUp });
        KTFader.FadeOut(1, Color.White);
        StepSeconds(0.5f);
        Assert.Equal(0.5f, Scenes.Find("FadeObject")!.Require<Renderer>().SharedMaterial!.Color.A, 0.03);

        StepSeconds(1.1f);
        Assert.Null(Scenes.Find("FadeObject"));
        Assert.Equal(Color.Black with { A = 0.7f }, overlay.Material.Color);

        KTFader.FadeInAndLoadLevel(1, Color.White, "BoxesGame");
        // The fade lasts one second and the level loads only at its end: after 0.9 s the first
        // scene still stands, after 1.1 s Boxes does.
        StepSeconds(0.9f);
        Assert.Equal(0, SceneIndex);
        StepSeconds(0.2f);
        Assert.Equal(GameScenes.Boxes, SceneIndex);
    }

    [GameFact]
    public void OnlyTheWaysOfMovingThatWereUsedAreReported()
    {
        // Used before the handler exists, pagination must not show up in the report. The first
        // `StartGame` has nothing to report and adds no event, and the second lists swipe before
        // arrow although the arrow was used first.
        StartScreenAnalyticsHandler.UsePagination();
        new SceneObject().Add<StartScreenAnalyticsHandler>();
        StartScreenAnalyticsHandler.StartGame();
        StartScreenAnalyticsHandler.UseArrow();
        StartScreenAnalyticsHandler.UseSwipe();
        StartScreenAnalyticsHandler.StartGame();
        Step(2);

        Assert.Equal(["pagination=swipe/arrow"], Reported("app_all_mn_mainscreen"));
    }
}
