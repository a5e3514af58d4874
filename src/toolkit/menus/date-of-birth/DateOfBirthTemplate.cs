using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.Utilities.Gui.UI;

namespace Quil.ToolKit.DateOfBirth;

/// <summary>The date-of-birth dialog as a birthday party on a meadow, for a camera of size 768.</summary>
internal static class DateOfBirthTemplate
{
    private const float Step = DialogKit.Step;
    private const float HeaderHeight = 250;
    private const float WheelY = -170;
    private const float WheelHeight = 290;
    private const float CakeHeight = 470;
    private const int ConfettiCount = 48;

    private static readonly Color[] PartyColors =
        [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Purple, Palette.Orange, Color.White];

    public static SceneObject Create()
    {
        var root = Template.Create(nameof(DateOfBirthDialog)).With<DateOfBirthDialog>(out var dialog)
            .With<InputMTMenu>(menu => (menu.Priority, menu.EmulateMouse) = (100, true));

        // The gate, backdrop and all, must fit in front.
        dialog.ZOffset = 2;
        dialog.MainRect = new Rect(0, 0, 2048, 1536);
        dialog.Background = root.Art("ui/meadow").At(0, 0, 3 * Step).Transform;
        dialog.Particles = Confetti(root.Child("confetti").At(0, 0, 2 * Step));
        AddMain(dialog, root.Child("main"));
        AddHeader(dialog, root.Child("header").At(0, 0, -Step));
        return root;
    }

    private static void AddHeader(DateOfBirthDialog dialog, SceneObject header)
    {
        dialog.HeaderParent = header.Transform;
        dialog.HeaderRect = new Rect(0, 768 - 15 - HeaderHeight / 2, 2048 - 2 * HeaderHeight, HeaderHeight - 30);
        dialog.HeaderBackground = header.Child("band")
            .WithMesh(Mesh.Quad(new Rect(0, 0, 1, 1)), new Material(Material.Default) { Color = Palette.Cream }).Transform;
        dialog.HeaderText = header.Label("vrk/BIRTH_TITLE", 1500, 190, 100).Require<TextLabel>();
        dialog.CloseButton = header.Child("closeCorner").CloseButton().AsButton<BackKeyButton>();
        for (var i = -2; i <= 2; i++)
            header.Art("ui/bunting").At(i * 840, -HeaderHeight / 2, Step / 2);
    }

    private static void AddMain(DateOfBirthDialog dialog, SceneObject main)
    {
        dialog.MainParent = main.Transform;
        main.Mascot("ui/panda-waving", 440).At(-480, WheelY + 120, Step);

        // The cake's plate lies 10 of its canvas's 512 above its foot, and goes under the box's top edge by half the outline,
        // so that no sky shows between them; it breathes without swaying, which would lift an end of the plate off the box.
        var underTheEdge = WheelY + (WheelHeight / 2) - (DialogKit.Outline / 2);
        main.Mascot("ui/cake", CakeHeight, DialogMotions.Swell).At(0, underTheEdge - (CakeHeight * 10 / 512), Step);
        main.Mascot("ui/rabbit", 470).At(480, WheelY + 120, Step);
        AddWheel(dialog, main.Plate("wheel", 1440, WheelHeight, Palette.Cream).Place(0, WheelY));
        dialog.LeftArrow = Arrow(main, -1);
        dialog.RightArrow = Arrow(main, 1);

        // A shadow would show through the button while it is faded.
        var ok = main.WideButton("okButton", "vrk/OK", Palette.Orange, "ui/check", 620).Place(0, -465);
        ok.Require<RoundRectMesh>().roundRect.shadowColor = Color.Clear;
        dialog.OkButton = ok.AsButton();

        // The arrows stand far out to the sides, beyond the nearest-button search's reach downwards; and across the wheel the
        // OK button lies nearer than the other arrow, which the search would choose, so that a sideways press answered.
        foreach (var arrow in new[] { dialog.LeftArrow, dialog.RightArrow })
            arrow.Require<InputMTButton>().TransitionDown = ok;
        dialog.LeftArrow.Require<InputMTButton>().TransitionRight = dialog.RightArrow.SceneObject;
        dialog.RightArrow.Require<InputMTButton>().TransitionLeft = dialog.LeftArrow.SceneObject;

        var privacy = main.Plate("privacyButton", 1160, 120, Palette.Cream).Place(0, -665);
        privacy.Icon("ui/lock", 76).Place(-500, 6);
        privacy.Label("vrk/PRIVACY_POLICY", 960, 80, 52).Place(35, 10);
        dialog.PrivacyButton = privacy.AsButton();
    }

    private static void AddWheel(DateOfBirthDialog dialog, SceneObject track)
    {
        dialog.SwipeArea = track.AsLockScreen();
        (dialog.SwipeArea.widgetSettings.useMouseDown, dialog.SwipeArea.widgetSettings.isAudioEffect) = (true, false);
        var window = track.Patch("window", 520, 210, Palette.Yellow, 70).Place(0, 8);
        dialog.DateSelector = new DateSelector
        {
            DateTemplate = window.Text("", 520, 220, 160),
            LabelsSpline = [new(0, 0, 170, 0), new(440, 0, 110, 0), new(660, 0, 30, 0)],
            LabelsScaling = Curve.Linear((0, 1), (1, 0.6f), (2, 0)),

            // A finger that stops before it lifts should leave the wheel where it is.
            SwipeInertia = 0.8f,
        };
    }

    private static ButtonWidget Arrow(SceneObject main, int side)
    {
        var plate = main.Plate(side < 0 ? "leftArrow" : "rightArrow", 210, 210, Palette.Blue).Place(side * 870, WheelY);
        plate.Icon("ui/arrow", 130).Place(0, 4).Turned(side < 0 ? 180 : 0);

        // With no wobble to wait for, quick taps add up.
        var arrow = plate.AsButton();
        arrow.widgetSettings.isTouchEffect = false;
        return arrow;
    }

    private static ConfettiParticles Confetti(SceneObject parent)
    {
        var papers = Array.ConvertAll(PartyColors, color => new Material(Material.Default) { Color = color });
        var scrap = Mesh.Quad(new Rect(-20, -11, 40, 22));
        for (var i = 0; i < ConfettiCount; i++)
            parent.Child("piece").WithMesh(scrap, papers[i % papers.Length]).Turned(i * 47).Scaled(0.8f + i % 5 * 0.12f);

        return new() { Parent = parent.Transform, Delay = 7, Speed = new(0, -220), SpeedRange = new(45, 70), SpinRange = 160 };
    }
}
