/*
 * Connects a freshly shown share view to its caller: a touch on the offer reaches the success
 * callback, and closing reaches the closed one.
 */
using Quil.ToolKit.StandardMenus.Shared;
using Quil.ToolKit.StandardMenus.ShareMenu.UIView;

namespace Quil.ToolKit.StandardMenus.ShareMenu;

/// <summary>The menu that asks a content parent to pass the game on.</summary>
public sealed class ShareMenu : CustomizableMenu<IShareMenuUI>
{
    public override string BaseTemplatePath => "UI/shareUIView";

    protected override void Initialize(string design, Action<System.EventArgs>? success, Action<System.EventArgs>? closed)
    {
        ShareEngine.SendAnalytics(new() { Action = "show", MenuType = design });
        // ShareEngine.Share reads this back later, to report its own step with the same design.
        ShareEngine.Analytics["menuType"] = design;
        View!.SetDesignType(design);
        View.Closed += (_, answer) => closed?.Invoke(answer);
        View.Shared += (_, answer) => success?.Invoke(answer);
    }
}
