/*
 * Drives menu buttons with a simulated hand and checks when their action runs, what cancels it,
 * and how a static count of touches in progress keeps other buttons from acting meanwhile. Watched
 * places a button whose Touched event adds it to the list touched, so a test reads there which
 * buttons acted and in what order. Settle lets running animations finish, so checks made before it
 * see a touch midway and those after it see the outcome. The last tests cover a music switch and a
 * link button behind a puzzle.
 */
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.StandardMenus.Widgets.Standard;

namespace Glyphora.Tests.Menus;

public class ButtonWidgetTests : MenuTest
{
    private readonly List<ButtonWidget> touched = [];

    [GameFact]
    public void A_tap_wobbles_then_acts_and_blocks_other_buttons_meanwhile()
    {
        var (first, second) = (Watched(0), Watched(400));
        Hand.Tap(first);
        Hand.Tap(second);
        // Nothing has acted yet, as the action waits for the wobble; the second tap falls within
        // that wait and is lost, not queued.
        Assert.Empty(touched);
        Assert.NotEqual(Vector3.One, first.Transform.LocalScale);

        Settle();
        Assert.Equal([first], touched);
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
        AssertNothingStuck();
    }

    [GameFact]
    public void Sliding_off_cancels_a_press_even_if_the_pointer_comes_back()
    {
        var button = Watched(0);
        Hand.Press(button.SceneObject);
        Hand.MoveTo(Corner, 3);
        Hand.MoveTo(Playtest.Hand.ScreenPoint(button.SceneObject), 3);
        Hand.Release();
        Settle();
        Assert.Empty(touched);
    }

    /// <summary>
    /// Frames from Touch to the action: at once without a wobble, 2 when the action needn't wait
    /// for it, 18 when it must. The assertion allows one frame more.
    /// </summary>
    [GameTheory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 2)]
    [InlineData(true, false, 18)]
    public void The_action_runs_once_at_its_moment(bool wobbles, bool isAsync, int frames)
    {
        var button = Watched(0);
        (button.widgetSettings.isTouchEffect, button.widgetSettings.asyncTouch) = (wobbles, isAsync);
        Step();
        var start = Time.Frame;
        button.Touch();
        StepUntil(() => touched.Count > 0);
        Assert.InRange(Time.Frame - start, frames, frames + 1);
        Settle();
        Assert.Single(touched);
    }

    [GameFact]
    public void A_lone_reaction_does_not_release_the_guard_of_another_touch()
    {
        var (lone, held) = (Watched(0), Watched(400));
        lone.TriggerReaction();
        StepSeconds(0.2f);
        held.Touch();
        StepSeconds(0.2f);
        // Had the lone reaction lowered the count it didn't raise, this would be 0 while held is
        // still in progress.
        Assert.Equal(1, ButtonWidget.countTouchInProcess);
        Settle();
        Assert.Equal([held], touched);
    }

    [GameTheory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("throws")]
    public void A_touch_that_ends_badly_gives_its_count_back(string how)
    {
        var button = Watched(0);
        button.Touched += _ => throw new InvalidOperationException();
        Hand.Tap(button);
        if (how == "destroyed")
            button.SceneObject.Destroy();
        button.SceneObject.SetActive(how != "hidden");
        Settle();
        // Only the throwing handler leaves a fault; a destroyed or hidden button ends before its
        // handlers run.
        Assert.Equal(how == "throws" ? 1 : 0, TakeFaults().Length);
        AssertNothingStuck();
    }

    [GameFact]
    public void Standard_widgets_count_their_touches_apart()
    {
        Hand.Tap(Build(stage => stage.Plate("plain", 200, 200, Palette.Blue).Add<ButtonWidgetStd>()));
        // Read before the touch ends, as both counts would be 0 afterwards.
        Assert.Equal((1, 0), (ButtonWidgetStd.countTouchInProcess, ButtonWidget.countTouchInProcess));
    }

    [GameFact]
    public void Music_resumes_after_a_short_pause_and_restarts_after_a_long_one()
    {
        Resources.Register("Music", () =>
            Template.Create("Music").With<AudioSource>(source => source.Clip = TestScenery.Tone("song", 30)));
        var button = Button<AudioModeButton>(0, button => (button.uriAudioObject, button.pauseTimeWait) = ("Music", 2));
        StepSeconds(3);
        var music = Scenes.Find("_fvtAuto_Music")!.Require<AudioSource>();
        Tap(button);
        // The default of 1 shows that a 0 was really stored, under the clip's name.
        Assert.Equal((false, 0), (music.IsPlaying, Prefs.GetInt("song", 1)));
        Tap(button);
        // The clip had played for 3 seconds, so a time above 2.5 means it went on from there.
        Assert.True(music is { IsPlaying: true, Time: > 2.5f });

        Tap(button);
        // Reaches pauseTimeWait, which was set to 2 above, so the next tap starts the clip over.
        StepSeconds(2);
        Tap(button);
        Assert.True(music is { IsPlaying: true, Time: < 1 });
    }

    [GameFact]
    public void A_link_opens_and_is_counted_only_after_a_solved_puzzle()
    {
        var button = Button<UriOpenButton>(0, button => button.defaultUri = "https://example.com/a");
        Tap(button);
        Back();
        Tap(button);
        AnswerSum(rightly: false);
        Assert.Empty(OpenedLinks);

        // Works without another tap on the button, so a wrong answer leaves the puzzle open.
        AnswerSum(rightly: true);
        Assert.Equal(["https://example.com/a"], OpenedLinks);
        Assert.Equal(1, Prefs.GetInt("vrk_UriOpenButton"));
    }

    private ButtonWidget Watched(float x) => Button<ButtonWidget>(x, button => button.Touched += touched.Add);
}
