using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.StandardMenus.ParentalGate.Extensions;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ParentalGate.UIView;

public abstract partial class ParentalGateUIView
{
    public DialogFittingOptions DialogFittingOptions = new();
    public TextLabel? TitleText;

    /// <summary>Like <see cref="CloseButtonRoot"/>, removed when the background brings its own header.</summary>
    public SceneObject? FrameRoot;
    public SceneObject? CloseButtonRoot;
    public ButtonWidget? CloseButton;
    public ButtonWidget? LockScreen;
    public ButtonWidget? EscapeButton;
    public FullscreenDialogBackground? Background;

    private (Vector3 Place, float Size, float Aspect)? fittedTo;

    private (Vector3, float, float)? CameraView => DialogFittingOptions.Camera.OrNull() is { } camera
        ? (camera.Transform.Position, camera.OrthographicSize, camera.Aspect)
        : null;

    public virtual void FitToCamera()
    {
        fittedTo = CameraView;
        DialogFittingOptions.Update(0, keepZ: Transform.Parent is not null);
        if (Background.IsAlive() && DialogFittingOptions.Camera.OrNull() is { } camera)
        {
            Vector2 min = Background.Transform.InverseTransformPoint(camera.ViewportToWorld(new Vector3(0, 0, 1)));
            Vector2 max = Background.Transform.InverseTransformPoint(camera.ViewportToWorld(new Vector3(1, 1, 1)));
            Background.UpdateLayout(new Rect(min, max - min));
        }
    }

    /// <summary>The window may be resized, or the camera glide on, while the gate is open.</summary>
    protected override void OnLayOut()
    {
        if (fittedTo != CameraView)
            FitToCamera();
    }

    protected void EnableCloseButtons(bool value)
    {
        CloseButton.EnableTouch(value);
        EscapeButton.EnableTouch(value);
        LockScreen.EnableTouch(value);

        // A backdrop that takes no touches must still keep them from what lies under the gate.
        LockScreen?.widgetSettings.widgetCollider?.Enabled = true;
    }

    protected void SubscribeToCloseButtons()
    {
        CloseButton?.Touched += ReactToCloseButton;
        LockScreen?.Touched += ReactToLockScreen;
        EscapeButton?.Touched += ReactToEscapeButton;
    }

    protected void UnsubscribeFromCloseButtons()
    {
        CloseButton?.Touched -= ReactToCloseButton;
        LockScreen?.Touched -= ReactToLockScreen;
        EscapeButton?.Touched -= ReactToEscapeButton;
    }

    private void InitializeBackground()
    {
        if (!Background.IsAlive())
            return;

        Background.SceneObject.Named("Background").Transform.ResetToParent(Transform);
        if (Background.CloseButton.IsAlive())
        {
            AdoptCloseButton(Background.CloseButton.SceneObject);
            FrameRoot = FrameRoot.Dispose();
            CloseButtonRoot = CloseButtonRoot.Dispose();
            (Background.HeaderText, CloseButton) = (TitleText, Background.CloseButton);

            // The title now belongs to the header, and must not move with the puzzle.
            TitleText?.Transform.SetParent(Background.Transform);
        }

        (LockScreen, EscapeButton) = (Background.Background.Get<ButtonWidget>(), Background.EscapeButton);
        if (CloseButton.IsAlive())
        {
            // Every way of closing shows as a press of the close button.
            var reacting = CloseButton.widgetSettings.widget ?? CloseButton.SceneObject;
            LockScreen?.widgetSettings.widget = reacting;
            EscapeButton?.widgetSettings.widget = reacting;
        }
    }

    /// <summary>The header's close button, which lies outside the dialog, takes the frame's place among the arrows' stops.</summary>
    private void AdoptCloseButton(SceneObject header)
    {
        if (GetInChildren<InputMTMenu>() is not { } menu)
            return;

        menu.ExtraHierarchies = [.. menu.ExtraHierarchies, header.Transform];
        if (menu.FistItem == CloseButtonRoot)
            menu.FistItem = header;
    }

    private void ShakeHead() => GetInChildren<ClipPlayer>()?.Play(DialogMotions.ShakeName);
}
