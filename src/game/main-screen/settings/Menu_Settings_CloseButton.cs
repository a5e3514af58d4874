using Quil.ToolKit.StandardMenus.Widgets.UIView;
using Quil.ToolKit.Utilities.Animation;

/// <summary>A close button that lets the view and itself play a clip before the view goes.</summary>
public sealed class Menu_Settings_CloseButton : CloseUIView
{
    public const float ClosingSeconds = 0.4f;

    public ClipPlayer? panel;
    public AnimationClip? animationClosePanel;
    public ClipPlayer? closeButton;
    public AnimationClip? animationCloseButton;

    protected override void OnAction()
    {
        Play(panel, animationClosePanel);
        Play(closeButton, animationCloseButton);
        UIView?.Destroy(ClosingSeconds);
        UIView = null;
    }

    private static void Play(ClipPlayer? player, AnimationClip? clip)
    {
        if (player is not null && clip is not null)
            Anim.PlayWithSound(player.SceneObject, clip.Name);
    }
}
