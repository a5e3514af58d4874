/*
 * Registers a builder with Resources for each design of the rate menu, three under the
 * controller's path with a design name in brackets and the older one under the bare path. The
 * yes-or-no and star designs begin in Menu, which makes the root, backdrop, panel and close
 * button. Stars adds the row of stars and the check mark to that, and StarsWithOk then places its
 * button below them. Older builds its own tree around RateUsControllerUni and shares only AddPanda
 * with YesOrNo.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.RateApp.Legacy;
using Quil.ToolKit.StandardMenus.RateApp.RateApp.UI.Widgets;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.UI;

/// <summary>The rate menu's designs: yes or no, stars with and without a button, and the older view.</summary>
internal static class RateAppTemplates
{
    private const string Path = ReviewRequestController.TemplateUri;
    private const string Title = "vrk/RATE_TITLE";
    private const float StarPitch = 290;

    public static void Register()
    {
        Resources.Register($"{Path} (yes_no_panda)", YesOrNo);
        Resources.Register($"{Path} (stars_ok)", StarsWithOk);
        Resources.Register($"{Path} (stars)", () => Stars<RateAppStarsWithoutOkButtonUIView>(860, out _).SceneObject);
        Resources.Register(Path, Older);
    }

    private static SceneObject YesOrNo()
    {
        var view = Menu<RateAppStandardUIView>(1000, out var panel);
        AddPanda(panel, "vrk/RATE_QUESTION");
        view.rateButton = panel.WideButton("rateButton", "vrk/RATE_YES", Palette.Green, "ui/heart", 880).Place(300, -110)
            .AsButton();
        view.rejectButton = panel.WideButton("rejectButton", "vrk/RATE_NO", Palette.Blue, null, 880).Place(300, -335).AsButton();
        return view.SceneObject;
    }

    private static SceneObject StarsWithOk()
    {
        // The panel is 200 taller than the plain star design's 860, which leaves room for the
        // button: the check mark lies at 530 - 700 = -170 and the button at -370.
        var view = Stars<RateAppStarsWithOkButtonUIView>(1060, out var panel);
        view.okButton = panel.WideButton("okButton", "vrk/OK", Palette.Green, width: 620).Place(0, -370).AsButton();
        return view.SceneObject;
    }

    private static SceneObject Older()
    {
        var root = Template.Create("rateUsUIView").With<RateUsControllerUni>();
        root.Backdrop();
        var panel = root.Sheet().Panel(1720, 1000);
        AddPanda(panel, "vrk/RATE_REVIEW");
        panel.WideButton("rateButton", "vrk/RATE_BUTTON", Palette.Green, "ui/star", 880).Place(300, -230)
            .AsButton<RateUsOpenUrlButton>();
        panel.CloseButton().AsButton<CloseUIViewWithDelay>(close =>
            (close.UIView, close.UIViewMode, close.isHookEsc, close.delay) = (root, VornAppUIViewMode.ReviewView, true, 0.1f));
        return root;
    }

    /// <summary>
    /// Fills in lockScreen and closeButton, which RateAppUIView binds on start without a null
    /// check; a caller still has to set the fields that its own view type binds.
    /// </summary>
    private static T Menu<T>(float height, out SceneObject panel) where T : RateAppUIView, new()
    {
        var view = Template.Create("rateUsUIView").Add<T>();
        view.lockScreen = view.SceneObject.Backdrop().AsLockScreen();
        panel = view.SceneObject.Sheet().Panel(1720, height);
        view.closeButton = panel.CloseButton().AsButton<BackKeyButton>();
        return view;
    }

    private static void AddPanda(SceneObject panel, string text)
    {
        panel.Portrait("ui/panda-waving", Palette.Yellow).Place(-500, 0);
        panel.Label(Title, 880, 230, 96).Place(300, 310).Named(RateUsControllerUni.TitleName);
        panel.Label(text, 900, 170, 64, Palette.SoftInk).Place(300, 100);
    }

    private static T Stars<T>(float height, out SceneObject panel) where T : RateAppStarsUIView, new()
    {
        var (view, top) = (Menu<T>(height, out panel), height / 2);
        panel.Label(Title, 1380, 150, 96).Place(0, top - 140);
        panel.Label("vrk/RATE_STARS", 1500, 100, 64, Palette.SoftInk).Place(0, top - 270);
        for (var number = 1; number <= RateAppStarsWithOkButtonUIView.DefaultStar; number++)
        {
            // Star 3 sits in the middle: with a pitch of 290, stars 1 to 5 lie at x = -580, -290,
            // 0, 290 and 580.
            var star = panel.RoundButton($"star{number}", "ui/star", Palette.Blue, 250)
                .Place((number - 3) * StarPitch, top - 490);
            star.Transform.Find("star")?.SceneObject.Scaled(1.55f);
            star.Text($"{number}", 100, 100, 66).SceneObject.At(0, -4, -2 * DialogKit.Step);
            view.rateButtons.Add(new() { Button = star.AsButton(), StarNumber = number });
        }

        // The stars are their own marks, so the check mark takes its x from the touched star.
        // MoveCheckMark leaves y alone, which keeps the mark in its row below. It stays hidden
        // until the first move.
        view.markButtons = [.. view.rateButtons];
        view.checkButton = panel.Patch("check", 120, 120, Palette.Green, 60).Place(0, top - 700).Inactive();
        view.checkButton.Icon("ui/check", 84);
        return view;
    }
}
