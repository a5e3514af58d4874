/*
 * Follows the rating menu from its first showing to the end of a cycle, through the store,
 * sharing, the support mail and the parental gate. Open forces the menu up, while FinishGame
 * counts a game and lets the engine decide. Two records are kept for the checks: Outcomes, read
 * from the analytics events, and cyclesEnded, raised by the engine's Closed event. AssertEnded
 * compares both over the whole test and then makes sure that nothing is left locked.
 */
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.ContactUs.UIView;
using Quil.ToolKit.StandardMenus.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;
using Quil.ToolKit.StandardMenus.ShareMenu;
using Quil.ToolKit.StandardMenus.ShareMenu.UIView;

namespace Glyphora.Tests.Menus;

public class RateAppFlowTests : RatingTest
{
    /// <summary>
    /// Serves both as the name of the remote setting and as the name of the analytics event.
    /// </summary>
    private const string Setting = "vrk_rw_rateUs";

    private int cyclesEnded;

    /// <summary>
    /// Relies on the action being the first parameter of the event, as in "action=well
    /// menuType=yes_no_panda number=1".
    /// </summary>
    private string Outcomes =>
        string.Join(' ', Analytics.Events.Where(each => each.Name == Setting).Select(each => each.Parameters[0].Value));

    /// <summary>
    /// In games, f is a finished game and n an unfinished one; shows has one sign per finished game
    /// only. By default the menu comes up after finished games 2, 5, 8, 11 and 14 and then no more.
    /// Five unfinished games beforehand move it to 2, 3 and 5.
    /// </summary>
    [GameTheory]
    [InlineData("{}", "fffffffffffffffff", "-+--+--+--+--+---")]
    [InlineData("{}", "nnnnnfffff", "-++-+")]
    [InlineData("""{"Periodicity":{"First":1,"FinishedGame":1,"MaxCount":2}}""", "fff", "++-")]
    [InlineData("""{"Settings":{"Shutdown":true}}""", "fff", "---")]
    public void Finished_and_unfinished_games_decide_when_the_menu_shows(string settings, string games, string shows)
    {
        DeliverRemote(Setting, settings);
        var seen = "";
        foreach (var game in games)
        {
            if (game == 'n')
                RateAppEngine.IncrementGameNotFinished();
            else
                seen += FinishGame() ? '+' : '-';
        }

        // FinishGame closes the menu each time it appears, so each plus has to end one cycle.
        Assert.Equal(shows.Count(show => show == '+'), cyclesEnded);
        Assert.Equal(shows, seen);
    }

    [GameFact]
    public void Offline_nothing_shows_and_the_games_keep_counting()
    {
        Reachability = NetworkReachability.NotReachable;
        // The games run one after another only while each returns false, so reaching a count of 3
        // below needs all three to have shown nothing.
        Assert.False(FinishGame() || FinishGame() || FinishGame());
        Assert.Equal((3, 0), (RateAppEngine.Settings.GameFinishedCount, cyclesEnded));
    }

    [GameTheory]
    [InlineData("{oops")]
    [InlineData("null")]
    [InlineData("""{"MenuType":{"RateUs":[]}}""")]
    [InlineData("""{"Periodicity":{"First":"soon"}}""")]
    public void Malformed_settings_keep_the_previous_ones(string text)
    {
        // A good value comes first, so that the check can tell a kept setting from a default.
        DeliverRemote(Setting, """{"MenuType":{"RateUs":"stars"}}""");
        DeliverRemote(Setting, text);
        Assert.Equal("stars", RateAppEngine.Settings.RateUsMenuDesign);
        Assert.Single(Errors);
    }

    [GameFact]
    public void A_gamepad_reaches_the_answers()
    {
        Device.IsTelevision = true;
        Open<RateAppStandardUIView>();
        foreach (var key in new[] { Key.PadDown, Key.PadDown, Key.PadConfirm })
        {
            Hand.Type(key);
            StepSeconds(1);
        }

        Assert.Null(Scenes.FindFirst<RateAppStandardUIView>());
        // Two steps down and a confirm land on the rejecting answer. Only the first outcome is
        // compared, whatever follows it.
        Assert.Equal("badly", Outcomes.Split(' ')[0]);
    }

    [GameFact]
    public void A_yes_leads_through_the_gate_to_the_store_and_then_to_sharing()
    {
        Tap(Open<RateAppStandardUIView>().rateButton);
        // The tap alone opens no link: the gate stands in between, and the gestures are off while
        // it does.
        Assert.Empty(OpenedLinks);
        Assert.False(Gestures.Enabled);

        AnswerSum(rightly: true);
        Assert.Equal([StoreLink + "&reviewId=0"], OpenedLinks);
        Tap(View<ShareMenuStandardUIView>().shareButton!);
        // Sharing has a gate of its own, and the cycle stays open until that one is answered too.
        Assert.Equal((0, 0), (Shared.Count, cyclesEnded));

        AnswerSum(rightly: true);
        Assert.Equal([ShareEngine.Link], Shared);
        AssertEnded("well request openStore");
        Assert.Equal("action=well menuType=yes_no_panda number=1", Reports(Setting).First());
        Assert.False(LocalPrefs.HasKey("vrk/rw/ReadyToShare"));
        // The default menu would come up at the second finished game, so three without it show
        // that a rated app is not asked about again.
        Assert.False(FinishGame() || FinishGame() || FinishGame());
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_system_prompt_sharing_waits_for_the_return_or_a_touch(bool returns)
    {
        // On this platform the outcomes end at "request", without "openStore", and the share menu
        // does not follow at once.
        Host.Current = Host.Current with { Platform = RuntimePlatform.IPhone };
        Tap(Open<RateAppStandardUIView>().rateButton);
        AnswerSum(rightly: true);
        Assert.Null(Scenes.FindFirst<ShareMenuStandardUIView>());

        if (returns)
        {
            // Pausing and resuming plays the return to the app; the other branch touches the
            // screen instead.
            Application.SetPaused(true);
            Application.SetPaused(false);
        }
        else
        {
            Hand.Tap(Corner);
        }

        Settle();
        Tap(View<ShareMenuStandardUIView>().closeButton!);
        AssertEnded("well request");
        Assert.Null(Scenes.FindFirst<ShareMenuLockScreen>());
    }

    [GameFact]
    public void A_closed_gate_ends_the_cycle_unrated()
    {
        Tap(Open<RateAppStandardUIView>().rateButton);
        Back();
        // Outcomes stop at "well": the yes is reported before the gate, the request only after it
        // has been passed.
        AssertEnded("well");
        Assert.False(new RateAppPreferences().IsRated || OpenedLinks.Count > 0);
    }

    /// <summary>
    /// Without the contact menu there is nowhere to decline, so the pair of two false values is
    /// left out.
    /// </summary>
    [GameTheory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_no_leads_to_the_support_mail_only_through_the_gate(bool withMenu, bool writes)
    {
        DeliverRemote(Setting, $$"""{"Settings":{"ContactUs":{{(withMenu ? "true" : "false")}} } }""");
        Tap(Open<RateAppStandardUIView>().rejectButton);
        if (withMenu)
            Tap(writes ? View<ContactUsStandardUIView>().contactUsButton! : View<ContactUsStandardUIView>().closeButton!);

        // Holds in all three cases, since the mail may open only after the sum has been answered.
        Assert.Empty(OpenedLinks);
        if (writes)
            AnswerSum(rightly: true);

        Assert.Equal(writes ? ["mailto"] : [], OpenedLinks.Select(link => link.Split(':')[0]));
        Assert.Equal(withMenu ? 1 : 0, Reports(SupportEngine.AnalyticsKey).Count());
        AssertEnded("badly");
    }

    [GameFact]
    public void The_cross_the_backdrop_and_the_back_key_close_the_menu()
    {
        Tap(Open<RateAppStandardUIView>().closeButton);
        Open<RateAppStandardUIView>();
        Hand.Tap(Corner);
        Settle();
        Open<RateAppStandardUIView>();
        Back();
        AssertEnded("close close close", cycles: 3);
    }

    /// <summary>
    /// The design name works in any case. With no star tapped, OK counts as content; otherwise 3 is
    /// rated "badly" and 4 "well".
    /// </summary>
    [GameTheory]
    [InlineData("STARS_OK", 0, "well request openStore")]
    [InlineData("stars_ok", 3, "badly")]
    [InlineData("stars", 4, "well request openStore")]
    [InlineData("stars", 1, "badly")]
    public void Four_stars_and_more_are_content(string design, int stars, string outcomes)
    {
        DeliverRemote(
            Setting, $$"""{"MenuType":{"RateUs":"{{design}}"},"Settings":{"Parental":false,"SharingMenuLink":false} }""");
        var view = Open<RateAppStarsUIView>();
        if (stars > 0)
        {
            // Stars count from 1 and the buttons from 0, so four stars is index 3. The check mark
            // must then have moved to the tapped star.
            var star = view.rateButtons[stars - 1].Button;
            Hand.Tap(star);
            StepSeconds(0.4f);
            Assert.Equal(star.Transform.Position.X, view.checkButton.Transform.Position.X, 0.1);
        }

        // Only the design with an OK button needs a second tap; in the other the star itself is
        // the answer.
        if (view is RateAppStarsWithOkButtonUIView confirmed)
            Tap(confirmed.okButton);
        if (outcomes.StartsWith("well", StringComparison.Ordinal))
        {
            Settle();
            AnswerSum(rightly: true);
        }

        // The last wait runs with the game time stopped, and the outcomes have to be complete all
        // the same.
        Time.Scale = 0;
        Settle();
        Assert.Equal(outcomes, Outcomes);
    }

    [GameTheory]
    [InlineData("RateUs", "RateAppMenu")]
    [InlineData("ContactUs", "ContactUsMenu")]
    [InlineData("SharingMenuLink", "ShareMenu")]
    public void A_design_without_a_template_ends_the_cycle(string member, string menu)
    {
        DeliverRemote(Setting, $$"""{"MenuType":{"{{member}}":"none"},"Settings":{"Parental":false} }""");
        // A missing rating design makes ForceShow return false, so there is no menu to tap, yet
        // the error and the ended cycle are still expected.
        if (RateAppEngine.ForceShow())
        {
            Settle();
            var view = View<RateAppStandardUIView>();
            Tap(member == "ContactUs" ? view.rejectButton : view.rateButton);
            if (member == "SharingMenuLink")
                AnswerSum(rightly: true);
        }

        Assert.EndsWith($"Couldn't show {menu} with design none", Assert.Single(Errors));
        Assert.Equal(1, cyclesEnded);
    }

    [GameFact]
    public void A_cycle_that_went_with_its_scene_does_not_block_the_next()
    {
        Tap(Open<RateAppStandardUIView>().rejectButton);
        Scenes.Load(0);
        Settle();
        Tap(Open<RateAppStandardUIView>().rateButton);
        Back();
        // Both answers are reported but just one cycle has ended: the one lost with its scene
        // never raised Closed.
        AssertEnded("badly well");
    }

    protected override void Start()
    {
        base.Start();
        RateAppBootstrap.Configure();
        RateAppEngine.Closed += () => cyclesEnded++;
    }

    /// <summary>
    /// ForceShow brings up the menu without any finished games, so tests of the menu itself need
    /// not count them.
    /// </summary>
    private T Open<T>() where T : RateAppUIView
    {
        Assert.True(RateAppEngine.ForceShow());
        Settle();
        return Scenes.FindFirst<T>()!;
    }

    /// <summary>Whether the menu came up; if so, it is closed.</summary>
    private bool FinishGame()
    {
        // Counted before the engine is asked, so the game just finished has its say in the
        // decision.
        RateAppEngine.IncrementGameFinished();
        if (!RateAppEngine.TryShow())
            return false;

        Settle();
        Back();
        return true;
    }

    /// <summary>
    /// Compares all outcomes since the test began, so a test that opens the menu several times
    /// lists them all.
    /// </summary>
    private void AssertEnded(string outcomes, int cycles = 1)
    {
        Assert.Equal((outcomes, cycles), (Outcomes, cyclesEnded));
        AssertNothingStuck();
    }
}
