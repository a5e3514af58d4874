using Quil.ToolKit.AdaptiveContainer;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Enums;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.ToolKit.ApplicationState;

public sealed partial class AppState
{
    /// <summary>Whether a UI container is made when the main camera has none.</summary>
    public bool forceCreateUIContainer = true;
    public Vector3 uiContainerLocalPos = new(0, 0, 10);

    /// <summary>While true, buttons and promo icons refuse touches.</summary>
    public bool lockWidgets;

    /// <summary>While true, the carousel does not scroll.</summary>
    public bool breakScroll;

    private VornAppUIViewMode _uiViewMode;
    private SceneObject? _uiContainer;
    private VornAppAspectRatio? _aspect;
    private int? _aspectIndex;
    private Vector2Int windowSize;

    /// <summary>The open views. Each writer changes only its own flag; a change is announced on the messenger.</summary>
    public VornAppUIViewMode uiViewMode
    {
        get => _uiViewMode;
        set
        {
            if (value == _uiViewMode)
                return;

            _uiViewMode = value;
            Messenger.Dispatch(AMEvents.uiViewMode, value);
        }
    }

    /// <summary>Whether any view but the dummy one is open.</summary>
    public bool isShowUIView => IsOpen(~VornAppUIViewMode.DummyView);

    public bool isShowParentalGate => IsOpen(VornAppUIViewMode.ParentalGateView);

    public bool isShowCrossPromotion => IsOpen(VornAppUIViewMode.CrossPromotionView);

    public bool isShowFadingView => IsOpen(VornAppUIViewMode.FadingView);

    public bool isShowDummyView => IsOpen(VornAppUIViewMode.DummyView);

    /// <summary>
    /// The object under the main camera that views are created in; null only when there is none and none is made.
    /// </summary>
    public SceneObject? uiContainer => _uiContainer.OrNull() ?? (_uiContainer = FindOrCreateUIContainer());

    public VornAppAspectRatio aspect => _aspect ??= ScreenUtilities.GetAspectRatio();

    public int aspectIndex => _aspectIndex ??= ScreenUtilities.GetAspectRatioToIndex();

    public VornAppUIViewMode UIViewMode { get => uiViewMode; set => uiViewMode = value; }

    public bool IsShowUIView => isShowUIView;

    public bool IsShowParentalGate => isShowParentalGate;

    public bool IsShowCrossPromotion => isShowCrossPromotion;

    public bool IsShowFadingView => isShowFadingView;

    public bool IsShowDummyView => isShowDummyView;

    public SceneObject? UIContainer => uiContainer;

    /// <summary>Claims the screen for a state machine, unannounced. False when a view is shown.</summary>
    public bool ApplyStateMachineUIView()
    {
        if (isShowUIView)
            return false;

        _uiViewMode |= VornAppUIViewMode.StateMachineView;
        return true;
    }

    public void ResetStateMachineUIView() => _uiViewMode &= ~VornAppUIViewMode.StateMachineView;

    public void ResetAspect()
    {
        (_aspect, _aspectIndex) = (null, null);
        ScreenUtilities.ResetAspect();
    }

    // Unlike a device's screen, a window changes its shape.
    protected override void OnLayOut()
    {
        var size = new Vector2Int(Display.Width, Display.Height);
        if (size == windowSize)
            return;

        windowSize = size;
        ResetAspect();
    }

    private bool IsOpen(VornAppUIViewMode views) => (_uiViewMode & views) != 0;

    private SceneObject? FindOrCreateUIContainer()
    {
        var camera = Camera.Main?.SceneObject;
        return camera?.FindChild(AppConfig.UIContainerName) ?? (forceCreateUIContainer
            ? camera?.Child(AppConfig.UIContainerName).At(uiContainerLocalPos).With<AdaptiveUIContainer>()
            : null);
    }
}
