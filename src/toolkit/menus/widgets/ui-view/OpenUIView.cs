/*
 * Claims the view's flag through RequestView, then clones the template under the container once
 * gate and fade allow. The flag is given up when closeUIView arrives with this button's mode, when
 * no view could be created, or, through the base class, on refusal or destruction.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.Widgets.UIView;

/// <summary>Creates a view from a template, and clears its flag when the view announces that it closes.</summary>
public class OpenUIView : UIViewButton
{
    public SceneObject? UIContainer;
    public bool autoBindUIContainer = true;
    public string uriUIView = "UI/infoUIView";
    public Vector3 positionUIView;
    public Vector3 scaleUIView = Vector3.One;
    public Quaternion rotationUIView = Quaternion.Identity;

    private SceneObject? _handleView;

    public bool isUIContainer => UIContainer.IsAlive() || autoBindUIContainer;

    private bool IsBlocked => base.DoBreakTouch() || _appState.isShowUIView;

    public void OnCloseUIView(VornAppUIViewMode mode)
    {
        if (mode == modeUIView)
            SetFlag(false);
    }

    protected override void DoAwake()
    {
        base.DoAwake();
        Messenger.Subscribe<VornAppUIViewMode>(AMEvents.closeUIView, OnCloseUIView);
        if (!UIContainer.IsAlive() && autoBindUIContainer)
            UIContainer = Scenes.Find("UIContainer");
    }

    protected override bool DoBreakTouch() => IsBlocked;

    protected override void DoTouch()
    {
        // Asked again because a view may have opened or a lock been set between the touch and its
        // action.
        if (!IsBlocked)
            RequestView(CreateView);
    }

    protected override void DoDestroy()
    {
        base.DoDestroy();
        // Pairs with the subscription in DoAwake, so that no message reaches a destroyed button.
        Messenger.Unsubscribe<VornAppUIViewMode>(AMEvents.closeUIView, OnCloseUIView);
    }

    private void CreateView()
    {
        // Loaded once and kept for later touches; a load that gave null is tried again.
        _handleView ??= Resources.Load<SceneObject>(uriUIView);
        var view = _handleView is null ? null : Container.Current.Clone(_handleView, UIContainer.OrNull()?.Transform);
        if (view is null)
            SetFlag(false);
        else if (UIContainer.IsAlive())
            view.Transform.SetLocalPose(positionUIView, rotationUIView, scaleUIView);
        // Sent on failure too, with false as the last argument.
        Messenger.Dispatch(AMEvents.showUIView, modeUIView, view is not null);
    }
}
