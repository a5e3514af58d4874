/*
 * Decides in late update whether a dynamic icon is seen, once for analytics and once for
 * animation, and asks for a change of state when the answer differs from the current one. The two
 * uses have separate boxes and thresholds but share the camera's bounds and the list of covers.
 * The movement type has to be set to dynamic before margins or covers are given, because those
 * calls are ignored while the icon is not calculated.
 */
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;

namespace Quil.ToolKit.CrossPromotion.Runtime;

// A dynamic icon is seen when enough of it is in the camera's view and nothing covers it.
public sealed partial class PromoIconCopy
{
    /// <summary>
    /// Slack in units of area, so that rounding does not decide a borderline case: an icon of 10000
    /// that must show in full passes at 9999.
    /// </summary>
    private const float AreaTolerance = 1;

    private readonly List<PromoObjectBounds> _overlappingObjects = [];
    private PromoSettings.IconMovementType _movementType;
    private PromoSettings promoSettings = null!;
    private PromoIconBounds? _boundsForAnalytics;
    private PromoIconBounds? _boundsForAnimation;
    private PromoCameraBounds? cameraBounds;

    /// <summary>
    /// Made from the main camera on first use, unless SetCamera has already supplied one.
    /// </summary>
    private PromoCameraBounds CameraBounds => cameraBounds ??= new(Camera.Main);

    private bool IsCalculated => (IsReported || isAnimationTied) && _movementType == PromoSettings.IconMovementType.Dynamic;

    public void SetMovementType(PromoSettings.IconMovementType type) => _movementType = type;

    /// <summary>Also resets the camera's margins.</summary>
    public void SetCamera(Camera? camera)
    {
        cameraBounds = new(camera ?? Camera.Main);
        // This moves the outlines of the icon's boxes to the new camera. Covers that were added
        // earlier keep the camera they were given.
        _boundsForAnalytics?.SetRenderCamera(cameraBounds.RenderCamera);
        _boundsForAnimation?.SetRenderCamera(cameraBounds.RenderCamera);
    }

    public void SetCameraMargins(float left, float right, float bottom, float top, float zMin = 0, float zMax = 0)
    {
        if (IsCalculated)
            CameraBounds.SetMargins(left, right, bottom, top, zMin, zMax);
    }

    public void AddStaticOverlappingArea(Bounds bounds, Camera? camera = null) => AddCover(new(bounds), camera);

    public void AddStaticOverlappingObject(SceneObject? cover, bool includeChildren, Camera? camera = null) =>
        AddCover(cover is null ? null : new(cover, isStatic: true, includeChildren), camera);

    public void AddDynamicOverlappingBounds(Bounds bounds, SceneObject? cover, Camera? camera = null) =>
        AddCover(cover is null ? null : new(bounds, cover), camera);

    public void AddDynamicOverlappingObject(SceneObject? cover, bool includeChildren, Camera? camera = null) =>
        AddCover(cover is null ? null : new(cover, isStatic: false, includeChildren), camera);

    protected override void OnLateUpdate()
    {
        if (!IsCalculated)
            return;

        CameraBounds.Refresh(force: false);
        // The state passed in selects the threshold, so an answer that differs from it means that
        // the limit for leaving that state was crossed.
        if (_boundsForAnalytics is not null && IsSeen(_boundsForAnalytics, _newAnalyticsVisibState) != _newAnalyticsVisibState)
            RequestAnalyticsState(!_newAnalyticsVisibState);
        if (_boundsForAnimation is not null && IsSeen(_boundsForAnimation, _isVisibleForAnimation) != _isVisibleForAnimation)
            SetAnimationState(!_isVisibleForAnimation);

        // The outlines are cleared on every update, so they have to be handed over again each
        // frame.
        DrawBoxes(promoSettings.promoUsageLog.analytics, promoSettings.promoUsageLog.animation);
    }

    private void AddCover(PromoObjectBounds? cover, Camera? camera)
    {
        // A cover that comes too early is dropped, not kept for later.
        if (cover is null || !IsCalculated)
            return;

        cover.SetRenderCamera(camera);
        _overlappingObjects.Add(cover);
    }

    private PromoIconBounds? OwnCopyOf(PromoIconBounds? box)
    {
        var copy = box is null ? null : new PromoIconBounds(box, SceneObject);
        // Reads the field and not the property, so that copying a box does not create camera
        // bounds as a side effect.
        copy?.SetRenderCamera(cameraBounds?.RenderCamera);
        return copy;
    }

    /// <summary>
    /// The limits depend on the state, which stops flicker at the edge. With shares of 0.8 to
    /// appear and 0.6 to hide, and an area of 10000, a hidden icon needs 7999 in view and no cover
    /// of 1999 or more. A visible one stays while 3999 is in view and no cover reaches 5999.
    /// </summary>
    private bool IsSeen(PromoIconBounds box, bool wasSeen)
    {
        // The limits are taken from the box's rectangle, so it has to be brought up to date first.
        box.Refresh(force: false);
        var limits = box.GetAreaForNewState(toVisible: !wasSeen);
        if (!CameraBounds.Contains(box, out var inView) || inView < limits.minVisibleArea - AreaTolerance)
            return false;

        // Covers are judged one by one and their areas are not added up: against a limit of 1999,
        // two that hide 1500 each leave the icon seen.
        foreach (var cover in _overlappingObjects)
        {
            cover.Refresh(force: false);
            if (cover.Overlaps(box, out var covered) && covered >= limits.maxOverlappedArea - AreaTolerance)
                return false;
        }

        return true;
    }

    private void DrawBoxes(PromoSettings.PromoUsageAnalyticsLog analytics, PromoSettings.PromoUsageAnalyticsLog animation)
    {
        var drawsAnalytics = IsReported && (analytics.drawIconBoundingBox || CPIconRemoteSettings.enableTestDrawBounds);
        var drawsAnimation = isAnimationTied && animation.drawIconBoundingBox;
        if (drawsAnalytics)
        {
            _boundsForAnalytics?.DrawBoundingBox(commitWait is not null ? analytics.iconIsChangingStateColor
                : _isVisibleForAnalytics ? analytics.iconIsVisibleColor
                : analytics.iconIsHiddenColor);
        }

        if (drawsAnimation)
            _boundsForAnimation?.DrawBoundingBox(
                _isVisibleForAnimation ? animation.iconIsVisibleColor : animation.iconIsHiddenColor);
        if (!drawsAnalytics && !drawsAnimation)
            return;

        // When both kinds of outline are on, the camera and the covers are drawn once, in the
        // analytics colours.
        var colors = drawsAnalytics ? analytics : animation;
        CameraBounds.DrawBoundingBox(colors.cameraColor);
        foreach (var cover in _overlappingObjects)
            cover.DrawBoundingBox(colors.iconOverlappingObjectsColor);
    }
}
