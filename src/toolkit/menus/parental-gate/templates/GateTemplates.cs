/*
 * Registers functions that build the gate's backgrounds and puzzle dialogs, under the paths that
 * the presenter loads them by. Register therefore has to run before the first gate is requested.
 * Dialog makes the common frame and hands out a board for the puzzle's own controls. Both
 * backgrounds start from Backdrop, and the fullscreen one adds a header band and a close button.
 */
using Quil.ToolKit.Parental.Gate.Enums;
using Quil.ToolKit.StandardMenus.ParentalGate.Service;
using Quil.ToolKit.StandardMenus.ParentalGate.UIView;
using Quil.ToolKit.StandardMenus.Shared;

namespace Quil.ToolKit.StandardMenus.ParentalGate.Templates;

/// <summary>The gate's two backgrounds, and the frame that its puzzles share.</summary>
internal static class GateTemplates
{
    private const float PanelWidth = 1560;

    /// <summary>
    /// A new puzzle needs its own entry here; without a template for it, the presenter logs the
    /// failed load and shows its fallback.
    /// </summary>
    public static void Register()
    {
        const string Background = ParentalGateZ.BackgroundTemplatePrefix;
        Resources.Register(Background + ParentalGateZ.BackgroundNonFullscreenDesign, () => Backdrop(Palette.Shade).SceneObject);
        Resources.Register(Background + ParentalGateZ.BackgroundFullscreenDesign, Fullscreen);
        Register(ParentalGateLogic.Sum, PuzzleTemplates.Sum);
        Register(ParentalGateLogic.Numbers, PuzzleTemplates.Numbers);
        Register(ParentalGateLogic.Age, PuzzleTemplates.Age);
        Register(ParentalGateLogic.Swipe, PuzzleTemplates.Swipe);
    }

    /// <summary>A framed dialog with its title and instruction; <paramref name="board"/> takes the puzzle.</summary>
    public static T Dialog<T>(string instruction, float height, out SceneObject board) where T : ParentalGateUIView, new()
    {
        var view = Template.Create("ParentalGateDialog").Add<T>();
        // Places count from the panel's centre, so top is half the height. At a height of 1000 the
        // title sits at 360 and the instruction at 210, and the lock is 150 in from the left edge,
        // at -630.
        var (sheet, top) = (view.SceneObject.Sheet(priority: 200, fitsCamera: false), height / 2);
        view.DialogFittingOptions.FrameRect = DialogKit.View;
        view.FrameRoot = sheet.Panel(PanelWidth, height);
        view.FrameRoot.Icon("ui/lock", 190).Place(150 - PanelWidth / 2, top - 140);
        view.CloseButton = view.FrameRoot.CloseButton().AsButton();
        view.CloseButtonRoot = view.CloseButton.SceneObject;

        // The board outlasts the frame, and keeps a near miss of a key from reaching the backdrop.
        board = sheet.Child("board").At(0, 0, -DialogKit.Step).With<BoxCollider2D>(box =>
            box.Size = new(PanelWidth - 100, height - 240));
        // The title and the instruction hang on the board and not on the frame, so they remain
        // when the frame goes.
        view.TitleText = board.Label("vrk/PARENTAL_GATE_TITLE", 1040, 150, 104).Place(0, top - 140).Require<TextLabel>();
        board.Label(instruction, 1360, 100, 66, Palette.SoftInk).Place(0, top - 290);
        return view;
    }

    /// <summary>
    /// The empty design is what the settings return when none is configured, so Age is registered
    /// as "UI/ParentalGateDialog_age". A configured design asks for a longer path, which is not
    /// registered here. Taking the path from LoadingInfo keeps registering and loading in step.
    /// </summary>
    private static void Register(ParentalGateLogic logic, Func<SceneObject> create) =>
        Resources.Register(new ParentalGateZ.LoadingInfo(logic, "").Path, create);

    private static FullscreenDialogBackground Backdrop(Color color)
    {
        var root = Template.Create("ParentalGateBackground");
        var lockScreen = root.Backdrop(color).AsLockScreen();

        // It reacts through the close button, which the dialog puts in its place.
        lockScreen.widgetSettings.isTouchEffect = true;
        return root.Add<FullscreenDialogBackground>(layout =>
        {
            (layout.MainRect, layout.HeaderRect) = (DialogKit.View, new Rect(0, 622, DialogKit.View.Width - 560, 212));
            (layout.Background, layout.BackgroundZ) = (lockScreen.Transform, 3 * DialogKit.Step);
            // The button's own parentalGate setting is off, because leaving a gate must not ask
            // for another one.
            layout.EscapeButton = root.Child("escape").Add<ParentalGateEscapeButton>(button =>
                button.widgetSettings.parentalGate = false);
        });
    }

    /// <summary>
    /// Smaller depths lie nearer the viewer: the header text and the close button at minus one
    /// step, the band at one and the backdrop at three. Keep that order, or the band would cover
    /// the text and the button.
    /// </summary>
    private static SceneObject Fullscreen()
    {
        var layout = Backdrop(Palette.Cream);
        var root = layout.SceneObject;
        // A separate material made from the default one, so the yellow does not tint other users
        // of the default.
        var band = new Material(Material.Default) { Color = Palette.Yellow };
        layout.HeaderBackground = root.Child("header").WithMesh(Mesh.Quad(new Rect(0, 0, 1, 1)), band).Transform;
        layout.CloseButton = root.CloseButton().AsButton();
        (layout.HeaderBackgroundZ, layout.HeaderTextZ, layout.CloseButtonZ) = (DialogKit.Step, -DialogKit.Step, -DialogKit.Step);
        return root;
    }
}
