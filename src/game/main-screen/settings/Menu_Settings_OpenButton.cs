using Quil.ToolKit.StandardMenus.Widgets;
using Quil.ToolKit.Utilities.Animation;

/// <summary>Slides a panel out, and back in at the next touch.</summary>
public sealed class Menu_Settings_OpenButton : ButtonWidget
{
    public ClipPlayer animation = null!;
    public string animationOpenPanel = "";
    public string animationClosePanel = "";
    public bool open;

    protected override void DoTouch()
    {
        if (animation.IsPlaying)
            return;

        Anim.PlayWithSound(animation.SceneObject, open ? animationClosePanel : animationOpenPanel);
        open = !open;
    }
}
