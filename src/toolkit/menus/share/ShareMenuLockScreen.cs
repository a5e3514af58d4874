using Quil.ToolKit.Enums;
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.StandardMenus.ShareMenu;

/// <summary>Covers the screen after the system's rating prompt, to learn when the parent is back.</summary>
public sealed class ShareMenuLockScreen : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    public const string TemplatePath = "UI/shareLockScreen";

    public static readonly Vector3 LocalPositionOffset = new(0, 0, -2);

    /// <summary>Set by a touch; the rating flow waits for it before it opens the share menu, and clears it.</summary>
    public static bool readyToShare { get => Game.readyToShare; set => Game.readyToShare = value; }

    public static void Load() => Resources.Load<SceneObject>(TemplatePath)?.CloneAsView(LocalPositionOffset);

    // A parent may come back from the prompt without a touch; left in place, this would swallow a later tap.
    protected override void OnUpdate()
    {
        if (OverlayHold.IsHeld(VornAppUIViewMode.ShareMenuView))
            SceneObject.Destroy();
    }

    protected override void OnStart() => Require<ButtonWidget>().Touched += _ =>
    {
        readyToShare = true;
        SceneObject.Destroy();
    };

    private sealed class State
    {
        public bool readyToShare;
    }
}
