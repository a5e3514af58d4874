using System.Collections;
using Quil.ToolKit.EventTypes;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.Screen;

namespace Quil.ToolKit.AdaptiveContainer;

/// <summary>Keeps the views under it the same size on screen, whatever the camera's size and the window's shape.</summary>
public sealed class AdaptiveUIContainer : Behaviour
{
    private const float WidestAspect = 1.79f;

    /// <summary>The main camera, unless set.</summary>
    public Camera? WorkCamera;

    /// <summary>The camera size at which the container has its starting scale.</summary>
    public float BaseUICamSize = 768;
    public float SensitivityCamSize = 0.1f;

    /// <summary>Whether the container is also shifted vertically.</summary>
    public bool ShiftAtDeltaCamSize = true;

    /// <summary>Whether the shift follows from the size for views, and not from the camera's present size.</summary>
    public bool AdaptiveCamSize = true;

    /// <summary>Whether the offset of the camera's parent adds to the shift.</summary>
    public bool AdaptiveShiftCamSize = true;

    private Vector3 originalScale;
    private Vector3 originalPosition;
    private float cameraSizePrevious;
    private float aspectPrevious;
    private float shiftY;
    private bool waitInitialization = true;

    public void OnAdaptCamera()
    {
        if (!WorkCamera.IsAlive())
            return;

        aspectPrevious = WorkCamera.Aspect;
        BaseUICamSize = ScreenUtilities.CalculateCameraSizeToUIView(WorkCamera);
        if (!ShiftAtDeltaCamSize)
            return;

        shiftY = (AdaptiveCamSize ? BaseUICamSize : WorkCamera.OrthographicSize) - ScreenUtilities.BaseOrthographicSizeToUI;
        if (AdaptiveShiftCamSize)
            shiftY += WorkCamera.Transform.Position.Y - WorkCamera.Transform.LocalPosition.Y;
    }

    public void OnAdaptScale()
    {
        if (!WorkCamera.IsAlive())
            return;

        cameraSizePrevious = WorkCamera.OrthographicSize;
        var adoptedScale = cameraSizePrevious / BaseUICamSize;
        var scale = originalScale * adoptedScale;
        var stretch = WorkCamera.Aspect / WidestAspect;
        Transform.LocalScale = stretch > 1 ? new(scale.X * stretch, scale.Y * stretch, 1) : scale;
        if (ShiftAtDeltaCamSize)
            Transform.LocalPosition = originalPosition + new Vector3(0, adoptedScale * shiftY);
    }

    public void OnCameraSizeToUIView()
    {
        OnAdaptCamera();
        OnAdaptScale();
    }

    protected override void OnCreate()
    {
        RememberStart();
        Messenger.Subscribe(AMEvents.uiCameraSizeToUIView, OnCameraSizeToUIView);
    }

    protected override void OnDestroy() => Messenger.Unsubscribe(AMEvents.uiCameraSizeToUIView, OnCameraSizeToUIView);

    protected override void OnStart()
    {
        // The event may have scaled the container already, and that is not its starting scale.
        if (cameraSizePrevious == 0)
            RememberStart();

        StartRoutine(AdaptAtEndOfFrame());
    }

    protected override void OnLayOut()
    {
        if (waitInitialization || !WorkCamera.IsAlive())
            return;

        if (WorkCamera.Aspect != aspectPrevious)
            OnCameraSizeToUIView();
        else if (MathF.Abs(WorkCamera.OrthographicSize - cameraSizePrevious) > SensitivityCamSize)
            OnAdaptScale();
    }

    private void RememberStart()
    {
        (originalScale, originalPosition) = (Transform.LocalScale, Transform.LocalPosition);
        WorkCamera = WorkCamera.OrNull() ?? Camera.Main;
    }

    private IEnumerator AdaptAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        OnCameraSizeToUIView();
        waitInitialization = false;
    }
}
