/*
 * Checks the buttons that open, show, hide and close a view, with the parental gate passed,
 * refused or switched off. Start subscribes to the view events and writes them into heard, so a
 * test can compare their order as well as the view mode. Opener and View build a button and a view
 * that use the same Mode, which the closing side needs in order to match the opening side.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets.Standard;
using Quil.ToolKit.StandardMenus.Widgets.UIView;

namespace Glyphora.Tests.Menus;

public class ViewButtonTests : MenuTest
{
    private const VornAppUIViewMode Mode = VornAppUIViewMode.SettingsView;

    private readonly List<string> heard = [];

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_view_opens_behind_the_gate_and_closes_with_the_back_key(bool fading)
    {
        Resources.Register("View", () => View(fading));
        Tap(Opener("View", fading));
        AnswerSum(rightly: true);
        // A fading view takes time to appear; 1.5 seconds has to cover the slower of the two rows.
        StepSeconds(1.5f);
        Assert.Equal(Mode, State.uiViewMode);

        Back();
        StepSeconds(1);
        Assert.Null(Scenes.FindFirst<CloseUIView>());
        // One whole cycle in its order, each event once and no cancel among them.
        Assert.Equal([AMEvents.beforeCreateUIView, "shown: True", AMEvents.closeUIView, AMEvents.afterCloseUIView], heard);
        AssertNothingStuck();
    }

    /// <summary>
    /// Three ways to end without a view: the gate is passed but the resource is missing, the gate
    /// is left with the back key, and a scene loads while the gate is open. The first two share one
    /// button, which also shows that a failed opening does not block the next tap.
    /// </summary>
    [GameFact]
    public void No_way_of_getting_no_view_leaves_its_flag_set()
    {
        var opener = Opener("Missing");
        Tap(opener);
        AnswerSum(rightly: true);
        Assert.Equal("shown: False", heard[^1]);
        AssertNothingStuck();

        Tap(opener);
        Back();
        Assert.Equal(AMEvents.cancelCreateUIView, heard[^1]);
        AssertNothingStuck();

        Tap(opener);
        Scenes.Load(0);
        Settle();
        AssertNothingStuck();
    }

    [GameFact]
    public void Show_and_hide_buttons_undo_their_flag_when_the_gate_is_not_passed()
    {
        var view = new SceneObject("View").Inactive();
        var show = Button<ActiveUIView>(0, button => (button.UIView, button.modeUIView) = (view, Mode));
        var hide = Button<ActiveUIView>(400, button =>
            (button.UIView, button.modeUIView, button.makeActive) = (view, Mode, false));
        Hand.Tap(show);
        // Another gate is asked for before the tap has settled. The button must report a cancel,
        // and the mode must be that of the gate on the screen, not the button's Mode.
        ParentalGate.GateService.CreateUIView(null);
        Settle();
        Assert.Equal((AMEvents.cancelCreateUIView, VornAppUIViewMode.ParentalGateView), (heard[^1], State.uiViewMode));
        Back();

        Tap(show);
        AnswerSum(rightly: true);
        Tap(hide);
        Back();
        // The refused hiding leaves the view active and puts the mode back from the gate's to the
        // view's own.
        Assert.Equal((true, Mode), (view.ActiveSelf, State.uiViewMode));

        Tap(hide);
        AnswerSum(rightly: true);
        Assert.False(view.ActiveSelf);
        AssertNothingStuck();
    }

    [GameFact]
    public void The_information_button_fades_to_the_default_language_s_view()
    {
        Resources.Register("UI/InfoUIViewControl", () => Template.Create("Info").At(1, 2, 3));
        State.currentLang = VornAppUILang.de;
        Tap(Button<InfoButton>(0, button => button.widgetSettings.parentalGate = false));
        StepSeconds(1.5f);
        // Only the path without a language is registered here, so German must fall back to it. The
        // odd position 1, 2, 3 shows that the view keeps its place when it is opened.
        Assert.Equal(new Vector3(1, 2, 3), State.uiContainer!.Transform.Find("Info")?.LocalPosition);
        Assert.Equal(VornAppUIViewMode.InfoView, State.uiViewMode);
    }

    protected override void Start()
    {
        base.Start();
        string[] names =
            [AMEvents.beforeCreateUIView, AMEvents.cancelCreateUIView, AMEvents.closeUIView, AMEvents.afterCloseUIView];
        // The loop variable is new in each pass, so each handler writes down its own event. The
        // shown event carries an extra bool and therefore needs its own subscription below.
        foreach (var name in names)
            Messenger.Subscribe<VornAppUIViewMode>(name, _ => heard.Add(name));
        Messenger.Subscribe<VornAppUIViewMode, bool>(AMEvents.showUIView, (_, created) => heard.Add($"shown: {created}"));
    }

    private static OpenUIView Opener(string path, bool fading = false) =>
        Button<OpenUIView>(0, button => (button.uriUIView, button.modeUIView, button.fading) = (path, Mode, fading));

    private static SceneObject View(bool fading)
    {
        var view = Template.Create("View");
        // The close button has to carry the opener's mode, and isHookEsc is on because the test
        // closes the view with the back key.
        view.CloseButton().AsButton<CloseUIView>(close =>
            (close.UIViewMode, close.isHookEsc, close.fading) = (Mode, true, fading));
        return view;
    }
}
