/*
 * Tests the window that asks for consent to analytics, alone and as a step in the state machines
 * that chain the menu screens. Show asks the banner service for the window and collects its
 * answers; Window, Stored and Adid then read the open window, the saved answer and the advertising
 * id handed to analytics. Saved preferences outlive a fresh Install, which is how a test plays a
 * second launch. RunMachine steps a machine through its states, answers its screens and returns
 * the names of the states it passed.
 */
using Glyphora.Playtest;
using Quil.ToolKit.Analytics.ATT;
using Quil.ToolKit.Analytics.ATT.CoreMenuAtt;
using Quil.ToolKit.Analytics.ATT.Inject;
using Quil.ToolKit.Analytics.ATT.MVP;
using Quil.ToolKit.Analytics.ATT.Scripts;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.DateOfBirth;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Glyphora.Tests.Menus;

public class ConsentTests : AgeGateTest
{
    private readonly List<bool> answers = [];

    /// <summary>
    /// Looked up anew at each use; it is null unless a window is open, so call Show first.
    /// </summary>
    private static AnalyticsCollectionWindow Window => Scenes.FindFirst<AnalyticsCollectionWindow>()!;

    /// <summary>
    /// Null until there is an answer, then "1" for yes and "0" for no.
    /// </summary>
    private static string? Stored => LocalPrefs.GetBy(AnalyticsDataCollection.AnalyticsEnableCollectionSaveKey);

    private string? Adid => Analytics.UserProperties.GetValueOrDefault("device_adid");

    [GameTheory]
    [InlineData(true, "1", "yes", "Agree")]
    [InlineData(false, "0", "no", "No")]
    public void The_answer_is_stored_and_applied_now_and_at_the_next_launch(
        bool agrees, string stored, string personalised, string action)
    {
        Assert.True(Show());
        Assert.Contains(Window.SceneObject.GetAllInChildren<TextLabel>(), label => label.Text.Contains("Glyphora"));
        // A second request while the window is open is turned down, and its callback isn't called:
        // answers holds a single entry after the tap.
        Assert.False(Show());
        Assert.Null(Stored);

        Tap(agrees ? Window.OkButton : Window.RejectButton);
        Assert.Equal([agrees], answers);
        Assert.Equal(["action=Open", $"action={action}"], Reports("vrk_pu_allowTra\u0441king"));
        Assert.Equal(agrees ? "made-up" : null, Adid);
        AssertNothingStuck();

        // Cleared so that what is read below can only come from the stored answer, applied as the
        // new services start.
        Analytics.UserProperties.Clear();
        Services = Install();
        Assert.False(Show());
        Assert.Equal((stored, agrees ? "made-up" : null), (Stored, Adid));
        Assert.Equal(personalised, Analytics.UserProperties[FirebaseAnalyticsCollection.PersonalizationProperty]);
        // Holds after a refusal too: saying no turns off personalisation and the advertising id,
        // not collection itself.
        Assert.True(Analytics.CollectionEnabled);
    }

    [GameFact]
    public void A_banner_that_is_switched_off_stores_yes_and_can_still_be_forced()
    {
        SetRemote("vrk_pu_enablePrivacyBanner", "false");
        // The tuple is evaluated from left to right, so Show has run by the time Stored is read.
        Assert.Equal((false, "1"), (Show(), Stored));
        Assert.True(Show(force: true));
        Tap(Window.RejectButton);
        Assert.Equal("0", Stored);
    }

    [GameFact]
    public void The_remote_switch_stops_collection_whatever_the_answer()
    {
        Show();
        // Arrives while the window is open, so the yes that follows must not switch collection
        // back on.
        DeliverRemote("vrk_pu_collectionEnabled", "false");
        Assert.False(Analytics.CollectionEnabled);
        Tap(Window.OkButton);
        Assert.Equal((false, null), (Analytics.CollectionEnabled, Adid));
    }

    /// <summary>The switch came before the age gate's services, and only an answer applied it: never a child's lack of one.</summary>
    [GameFact]
    public void The_remote_switch_that_came_first_stops_collection_where_no_answer_is_stored()
    {
        DeliverRemote("vrk_pu_collectionEnabled", "false");
        // Services are built on first access, so this line creates them after the switch was
        // delivered.
        Assert.NotNull(Services.Resolve<AnalyticsDataCollection>());
        Assert.Null(Stored);
        Assert.False(Analytics.CollectionEnabled);
    }

    [GameTheory]
    [InlineData(Key.PadLeft, "0")]
    [InlineData(Key.PadRight, "1")]
    public void A_gamepad_gives_either_answer(Key side, string stored)
    {
        Device.IsTelevision = true;
        Show();
        // The direction picks a button and the confirm key presses it: refusal on the left,
        // agreement on the right.
        foreach (var key in new[] { side, Key.PadConfirm })
        {
            StepSeconds(1);
            Hand.Type(key);
        }

        StepSeconds(1);
        Assert.Equal(stored, Stored);
    }

    [GameFact]
    public void Links_open_only_behind_the_gate()
    {
        Show();
        TapLink(0);
        Back();
        Assert.Empty(OpenedLinks);
        foreach (var link in new[] { 0, 1 })
        {
            TapLink(link);
            AnswerSum(rightly: true);
        }

        var brand = Services.Resolve<IAppBrandConfig>();
        Assert.Equal([brand.PrivacyPolicyUrl, brand.TermsOfUseUrl], OpenedLinks);
        Assert.Null(Stored);

        // The window is still open here, so this also checks that leaving the scene cleans up
        // after it.
        Scenes.Load(0);
        Settle();
        AssertNothingStuck();
    }

    [GameFact]
    public void A_gamepad_reaches_each_link_and_opens_it_behind_the_gate()
    {
        Device.IsTelevision = true;
        Show();
        // Includes inactive objects so that the list covers both links' rings before either is
        // chosen.
        var rings = Window.LinksComponent.SceneObject.GetAllInChildren<RoundRectMesh>(includeInactive: true)
            .Select(ring => ring.Require<Renderer>()).ToList();
        foreach (var side in new[] { Key.PadLeft, Key.PadRight })
        {
            // Goes to a button first and then up, which leads from the left one to the privacy
            // policy and from the right one to the terms.
            foreach (var key in new[] { side, Key.PadUp })
            {
                StepSeconds(1);
                Hand.Type(key);
            }

            StepSeconds(1);
            Assert.Single(rings, ring => ring.Enabled);
            Hand.Type(Key.PadConfirm);
            Settle();
            AnswerSum(rightly: true);
        }

        var brand = Services.Resolve<IAppBrandConfig>();
        Assert.Equal([brand.PrivacyPolicyUrl, brand.TermsOfUseUrl], OpenedLinks);
        Assert.Null(Stored);
    }

    [GameFact]
    public void On_a_television_the_welcome_is_chosen_from_the_start()
    {
        Device.IsTelevision = true;
        var machine = Install(bind => bind.BindMVP1()).Resolve<AttStateMachine>();
        machine.TryMoveNext();
        Settle();
        Assert.NotNull(Scenes.FindFirst<WelcomeParentsWindow>());

        // Confirms without a direction key first, so it works only if the button is already
        // chosen.
        Hand.Type(Key.PadConfirm);
        Settle();
        Assert.True(machine.CanMoveNext());
    }

    /// <summary>
    /// The road lists the states in order. Variants 2 and 3 insert Privacy only for those old
    /// enough, where RunMachine refuses and "0" is stored. Passing True stores "1" if nothing is
    /// stored yet; variant 3 skips it, so a child there leaves no answer at all.
    /// </summary>
    [GameTheory]
    [InlineData(1, true, "Welcome Birth True End", "1")]
    [InlineData(2, true, "Welcome Birth Privacy True End", "0")]
    [InlineData(2, false, "Welcome Birth True End", "1")]
    [InlineData(3, true, "Welcome Birth Privacy End", "0")]
    [InlineData(3, false, "Welcome Birth End", null)]
    public void The_machines_chain_the_screens_and_never_overturn_a_refusal(
        int variant, bool oldEnough, string road, string? stored)
    {
        // With this default the right arrow gives the age of 13 and the left one 12, one on either
        // side of the limit.
        SetRemote("vrk_pu_AgeRequest", """{"Settings":{"DefaultAge":13}}""");
        Assert.Equal((road, stored), (RunMachine(variant, oldEnough), Stored));
        // A second launch skips the questions and passes True, which must leave a stored "0"
        // alone.
        if (stored is not null)
            Assert.Equal(("Welcome True End", stored), (RunMachine(variant, oldEnough), Stored));

        // One opening and one agreement in total, even where the machine ran twice.
        Assert.Equal(["action=Open", "action=Agree"], Reports("vrk_pu_terms"));
    }

    protected override Host CreateHost() => base.CreateHost() with { AdvertisingId = new MadeUpId() };

    private bool Show(bool force = false)
    {
        var isShown = Services.Resolve<IAnalyticsDataCollectionBanner>()
            .Show(new() { Force = force }, answer => answers.Add(answer.Success));
        Settle();
        return isShown;
    }

    private void TapLink(int index)
    {
        var label = Window.LinksComponent.Require<TextLabel>();
        // Finds the link's first character and taps the centre of its cell, since links are ranges
        // of one label and not objects of their own.
        var letter = label.Characters.ToArray().First(placed => placed.Character.Link == index);
        Hand.Tap(Hand.ScreenPoint(label.Transform.TransformPoint(letter.Cell.Center)));
        Settle();
    }

    /// <summary>Launches, answers every screen (with no, where there is a choice) and names the states on the way.</summary>
    private string RunMachine(int variant, bool oldEnough)
    {
        var machine = Install(bind => variant switch { 1 => bind.BindMVP1(), 2 => bind.BindMVP2(), _ => bind.BindMVP3() })
            .Resolve<AttStateMachine>();
        List<string> road = [];
        while (machine.TryMoveNext() is { Changed: true, State: { } state })
        {
            Settle();
            // Single throws if a state's type name contains none of these words or more than one,
            // so a new state has to be added here.
            road.Add(new[] { "Welcome", "Birth", "Privacy", "True", "End" }.Single(state.GetType().Name.Contains));
            // A state that isn't in Process has no screen to answer, so the loop moves straight
            // on.
            if (state.State != ProcessState.Process)
                continue;

            Assert.False(machine.CanMoveNext());
            if (Scenes.FindFirst<DateOfBirthDialog>() is { } dialog)
            {
                Turn(oldEnough ? dialog.RightArrow : dialog.LeftArrow);
                Tap(dialog.OkButton);
            }
            else
            {
                // Rejects whenever the consent window is up, so a "1" stored after a run wasn't
                // given by a tap there.
                Tap(Scenes.FindFirst<WelcomeParentsWindow>()?.OkButton ?? Window.RejectButton);
            }
        }

        return string.Join(' ', road);
    }

    private sealed class MadeUpId : IAdvertisingIdSource
    {
        /// <summary>
        /// Answers from another thread, and Join makes sure it has done so before returning. A
        /// listener that waited for the calling thread would hang.
        /// </summary>
        public void RequestAdvertisingId(IAdvertisingIdListener listener)
        {
            var thread = new Thread(() => listener.OnResult("made-up"));
            thread.Start();
            thread.Join();
        }
    }
}
