/*
 * Drives the share, contact and exit dialogs as a player would, by taps, keys and the back key,
 * and checks answers, events, view mode and quitting. Dialogs are opened by their menu class or,
 * for the exit question, by cloning the form; the tests then look up buttons by name in the view
 * container. Many end with a check that nothing is stuck, because a dialog that leaves a flag
 * behind would block the next one.
 */
using Quil.ToolKit.Audio;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus.ContactUs.Services;
using Quil.ToolKit.StandardMenus.ExitForm;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Glyphora.Tests.Menus;

public class StandardMenuTests : MenuTest
{
    private readonly List<string> shared = [];

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_is_taken_or_closed_once(bool isShare)
    {
        var heard =
            Listen(isShare ? [AMEvents.shareSuccess, AMEvents.shareClose] : [AMEvents.contactUsSuccess, AMEvents.contactUsClose]);
        var answers = new List<string>();
        IMenuDesign menu = isShare ? new ShareMenu() : new ContactUsMenu();
        // The four ways are functions, run one per pass, because each pass opens a new dialog with
        // new buttons. The first takes the offer; the corner tap and the back key must count as
        // closing, just like the close button.
        Action[] ways = [() => Tap(Named("offerButton")), () => Tap(Named("closeButton")), () => Hand.Tap(Corner), Back];
        foreach (var answer in ways)
        {
            // "Share_Panda" must find the design that other tests call "share_panda", so the case
            // of the letters makes no difference.
            Assert.True(
                menu.Show(isShare ? "Share_Panda" : "contact_now_rabbit", _ => answers.Add("taken"), _ => answers.Add("closed")));
            Settle();
            Assert.Equal(isShare ? VornAppUIViewMode.ShareMenuView : VornAppUIViewMode.ContactUsView, State.uiViewMode);
            answer();
            Settle();
            AssertNothingStuck();
        }
        Assert.Equal(["taken", "closed", "closed", "closed"], answers);
        // The success event comes once, for the taken offer, but the close event comes four times,
        // since taking an offer closes the menu too.
        Assert.Equal([1, 4], heard.CountBy(name => name).Select(count => count.Value));
    }

    [GameFact]
    public void Gestures_stay_off_under_a_gate_that_a_menu_s_answer_opened()
    {
        new ShareMenu().Show("share_panda", _ =>
            ParentalGate.GateService.CreateUIView(_ => ShareEngine.Share(ShareEngine.Link)), null);
        Settle();
        Tap(Named("offerButton"));
        // The menu closes while the gate opened by its answer comes up. That closing must neither
        // switch gestures back on nor overwrite the gate's view mode.
        Assert.Equal((VornAppUIViewMode.ParentalGateView, false), (State.uiViewMode, Gestures.Enabled));

        AnswerSum(rightly: true);
        Assert.StartsWith("https://store.example.com/store/apps/details?id=", Assert.Single(shared));
        Assert.Equal(["action=show menuType=share_panda", "action=openMenu menuType=share_panda"], Reports("vrk_rw_sharingLink"));
        AssertNothingStuck();
    }

    [GameFact]
    public void A_design_without_a_view_leaves_nothing_on_the_screen()
    {
        Resources.Register("UI/shareUIView (bare)", () => Template.Create("bare"));
        // "bare" has a resource without a usable view in it and "unknown" has none registered
        // here. The second call runs only because the first returned false, so both are tested.
        Assert.False(new ShareMenu().Show("bare", null, null) || new ShareMenu().Show("unknown", null, null));
        Step();
        Assert.Equal(0, State.uiContainer!.Transform.ChildCount);
    }

    [GameFact]
    public void The_support_mail_is_escaped_and_follows_the_language()
    {
        SupportEngine.OpenSupport();
        // Subject and body may hold only word characters, dots, tildes, hyphens and percent signs,
        // so a raw space, line break or ampersand in either fails the match.
        Assert.Matches(@"^mailto:[\w.@]+\?subject=Support%20for%3A%20[\w.%~-]+&body=[\w.%~-]+$", Assert.Single(OpenedLinks));
        Assert.EndsWith($";\n{new string('-', 38)}\nENTER YOUR MESSAGE:\n\n", Uri.UnescapeDataString(SupportEngine.Body));

        State.currentLang = VornAppUILang.ru;
        Assert.Contains("ТЕКСТ СООБЩЕНИЯ:", Uri.UnescapeDataString(SupportEngine.Body));
        // The escape is a Cyrillic letter that looks like a Latin c; typing the Latin one here
        // would make the comparison fail.
        Assert.Equal("vrk_goo_rw_\u0441ontactUs", SupportEngine.AnalyticsKey);
    }

    [GameFact]
    public void Only_the_door_of_the_exit_question_quits()
    {
        foreach (var stay in new Action[] { () => Tap(Named("stay")), Back })
        {
            AskToExit();
            Hand.Tap(Corner);
            // Unlike the offers, this question ignores a tap in the corner: it stays open until
            // one of its answers or the back key.
            Assert.Equal(VornAppUIViewMode.DummyView, State.uiViewMode);
            stay();
            Assert.False(Application.IsQuitRequested);
            AssertNothingStuck();
        }

        AskToExit();
        Hand.Tap(Named("exit"));
        Assert.True(Audio.ClickSound);
        // The door first lets its click sound play. Quitting is requested only when the sound is
        // over, which the checks before and after the wait pin down.
        Assert.False(Application.IsQuitRequested);
        StepUntil(() => Application.IsQuitRequested);
        Assert.False(Audio.ClickSound);
    }

    [GameFact]
    public void The_door_quits_at_once_when_the_window_goes_to_the_background_before_its_click_ends()
    {
        AskToExit();
        Hand.Tap(Named("exit"));
        Application.SetPaused(true);
        // No step is run between the pause and this check, so the request must come from the pause
        // itself and not from the end of the click.
        Assert.True(Application.IsQuitRequested);
    }

    /// <summary>
    /// Each row is a road of key presses that ends with Enter on the answer that stays, so the form
    /// must be gone and no quit requested.
    /// </summary>
    [GameTheory]
    [InlineData(false, new[] { Key.Right, Key.Right, Key.Enter })]
    [InlineData(false, new[] { Key.Left, Key.Enter })]
    // On a television "play on" is chosen from the start, so the middle button pressed at once plays on.
    [InlineData(true, new[] { Key.Enter })]
    public void Keys_alone_can_answer_the_exit_question(bool isTelevision, Key[] keys)
    {
        Device.IsTelevision = isTelevision;
        AskToExit();
        foreach (var key in keys)
        {
            Hand.Type(key, heldFrames: 2);
            Settle();
        }
        Assert.Null(Scenes.FindFirst<ExitFormControllerUni>());
        Assert.False(Application.IsQuitRequested);
    }

    [GameFact]
    public void A_menu_takes_the_brand_s_style_and_one_size_for_its_texts()
    {
        var menu = new SceneObject("menu");
        var (body, stroke) = (menu.Panel(500, 400).Require<RoundRectMesh>(), menu.Child("bodyStroke").Inactive());
        TextLabel[] texts = [menu.Text("OK", 300, 80, 45), menu.Text("Einverstanden", 200, 80, 45)];
        menu.With<UniversalBrandStyleSwitcher>().With<UniversalTextAdaptiveSize>(group =>
            group.RichTextSceneObjects = [.. texts.Select(text => text.SceneObject)]);
        Step();
        // The switcher takes 50 off both sides of the 500 by 400 panel, removes the panel's own
        // border and turns on the stroke object, which started inactive.
        Assert.Equal((new Vector2(450, 350), 0f, true), (body.size, body.roundRect.borderSize, stroke.ActiveSelf));
        // Both texts start at size 45, but the long word has the narrower box; the group must
        // still bring them to one size, within 0.5.
        Assert.Equal(texts[1].FontSize, texts[0].FontSize, 0.5f);
    }

    protected override Host CreateHost() => base.CreateHost() with
    {
        ShareText = text =>
        {
            shared.Add(text);
            return true;
        },
    };

    /// <summary>
    /// Searches the view container at the moment of the call, so a dialog must be open and settled
    /// first.
    /// </summary>
    private static Transform Named(string name) => State.uiContainer!.Descendant(name).Transform;

    private void AskToExit()
    {
        Resources.Load<SceneObject>("UI/exitForm")!.CloneAsView(Vector3.Zero);
        Settle();
    }
}
