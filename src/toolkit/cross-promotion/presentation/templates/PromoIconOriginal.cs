/*
 * Prepares an icon template so that its anchors' rectangle is centred and fills the base size as
 * far as its shape allows, then hands out copies. The base class drives the preparing:
 * ChangeHierarchy wraps the art, ScaleTemplateAtStart fits and measures it, and AddTouchComponents
 * makes it touchable. Until that is over, and again once Unload has begun, RequestCopy answers
 * null. MarkAsUnused starts a countdown to Unload, and requesting a copy stops it.
 */
using System.Collections;
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.Settings.Scripts;
using Quil.ToolKit.CrossPromotion.UIView;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using static Quil.ToolKit.CrossPromotion.Utils.CrossConstants;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>
/// An app's icon template, fitted to the base size and given a button. It unloads when it has long been unused.
/// </summary>
public sealed class PromoIconOriginal : PromoTemplateOriginal
{
    private static State Game => GameInstance.Current.Get<State>();

    private const float Negligible = 0.01f;

    private PromoBannerOriginal? loadedBanner;
    private Routine? unloading;
    private int bundleRevision;
    private bool destroying;

    public static bool enableMultipleCopies { get => Game.enableMultipleCopies; set => Game.enableMultipleCopies = value; }

    public string appTag { get; private set; } = "";

    public VornAppUILang language { get; private set; }

    public PromoIconBounds? boundsForAnalytics { get; set; }

    public PromoIconBounds? boundsForAnimation { get; set; }

    /// <summary>The same app's banner, once that is ready.</summary>
    public PromoBannerOriginal? banner
    {
        get
        {
            loadedBanner ??= CrossManager.instance.Transform.Find(StringUtils.GetBannerObjName(appTag, language))
                ?.GetInChildren<PromoBannerOriginal>();
            return loadedBanner.OrNull() is { IsReady: true } ready ? ready : null;
        }
    }

    /// <summary>Icons move only while they are seen.</summary>
    internal static bool IsAnimationTied => CPAnimRemoteSettings.tieIconAnimToVisibility
        && Container.Project.Resolve<PromoSettings>().iconAnimationControlType == PromoSettings.IconAnimationControlType.Auto;

    protected override bool IsIcon => true;

    protected override int BundleRevision => bundleRevision;

    protected override PromoAnimationSettings AnimationSettings => CPAnimRemoteSettings.iconSettings;

    protected override bool EnableMultipleCopies => enableMultipleCopies;

    private Transform? TouchArea => TemplateRealRoot.Transform.Find(IcoTouchCtrlObjName);

    /// <summary>Only the first call counts.</summary>
    public void Init(string tag, VornAppUILang lang, int revision)
    {
        if (appTag.Length == 0)
            (appTag, language, bundleRevision) = (tag, lang, revision);
    }

    public void AssignLoadedBanner(PromoBannerOriginal loaded) => loadedBanner = loaded;

    /// <summary>Null while the template is being prepared or unloaded.</summary>
    public PromoIconCopy? RequestCopy()
    {
        if (destroying || !IsReady)
            return null;

        // The countdown must end before a copy goes out, because WaitToUnloadSinceUnused does not
        // look for live copies again before it unloads.
        UnmarkAsUnused();
        var made = RequestTemplateCopy();
        // When only one copy may exist, this can be an object handed out before. It already has
        // its component and its link to this original, so it goes back as it is.
        if (made.Get<PromoIconCopy>() is { } known)
            return known;

        var copy = made.Add<PromoIconCopy>();
        copy.Init(this);
        // The template is hidden, so its clone begins inactive. It is switched on only after Init
        // has given it the original that its OnStart reads.
        made.SetActive(true);
        return copy;
    }

    public void RemoveCopy(PromoIconCopy? copy)
    {
        if (IsActive)
            DestroyCopy(copy?.SceneObject);
    }

    public void RemoveAllCopies() => DestroyAllCopies();

    public void MarkAsUnused()
    {
        // Repeated calls keep the running countdown instead of starting it anew.
        if (!IsActive)
            unloading ??= StartRoutine(WaitToUnloadSinceUnused());
    }

    public void UnmarkAsUnused()
    {
        StopRoutine(unloading);
        unloading = null;
    }

    /// <summary>Destroys the template with its copies and its banner.</summary>
    public void Unload()
    {
        destroying = true;
        DestroyAllCopies();
        banner?.DestroyAllCopies();
        banner?.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    // The button wobbles its own object, so whoever places a copy needs another one around it.
    protected override void ChangeHierarchy()
    {
        // The new parent becomes the first child, and so the TemplateRealRoot. This works because
        // the root is looked up only after this step and is then kept.
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.Named(IcoTouchCtrlObjName).Transform.SetParent(SceneObject.Child(Name).Transform);
    }

    protected override void ScaleTemplateAtStart()
    {
        CPIconRemoteSettings.ParseAnalyticsKey();
        if (TouchArea?.Find(PromoScalingContainerObjName) is not { } control
            || control.Find(IcoLeftTopAnchorObjPath) is not { } leftTop
            || control.Find(IcoRightBottomAnchorObjPath) is not { } rightBottom
            || !Fit(control, leftTop.Position, rightBottom.Position))
            return;

        // Measured only after Fit, which moves and scales the art. If an anchor is missing or the
        // rectangle has no area, the method has already returned, and neither the visual bounds
        // nor the marker are set.
        var seen = CrossUtils.GetBoundsOfFilteredObjectGroup(TemplateRealRoot);
        MeasureForAnalytics(CPIconRemoteSettings.BoundsType.Visual, seen);
        if (IsAnimationTied)
            boundsForAnimation = new(seen, TemplateRealRoot, CPAnimRemoteSettings.visibilityProportion, 1);

        if (TouchArea.Find(CrossBundleManager.MarkerObjName) is { } marker)
        {
            // The anchors moved with the art in Fit, so their positions are read anew here; the
            // right edge and the top edge make the upper right corner.
            marker.Position = new(rightBottom.Position.X, leftTop.Position.Y, marker.Position.Z);
            marker.SceneObject.SetActive(true);
        }
    }

    protected override void AddTouchComponents()
    {
        if (TouchArea is not { } area)
            return;

        var size = IcoBaseSize with { Z = 1 };
        area.SceneObject.Add<BoxCollider>(box => (box.Center, box.Size) = (Vector3.Zero, size));
        MeasureForAnalytics(CPIconRemoteSettings.BoundsType.Collider, new(area.Position, size));
        area.SceneObject.GetOrAdd<OpenUIViewPromo>().widgetSettings.parentalGate = false;
    }

    /// <summary>Centres the anchors' rectangle and scales it into the base size. False when it has no area.</summary>
    private bool Fit(Transform control, Vector3 leftTop, Vector3 rightBottom)
    {
        var span = Vector3.Abs(rightBottom - leftTop);
        if (Math.Min(span.X, span.Y) < Negligible)
            return false;

        var art = CrossUtils.GetBoundsOfFilteredObjectGroup(TemplateRealRoot);
        // A span of 400 by 500 gives 2 and 1.6; the smaller keeps the rectangle within 800 by 800,
        // at 640 by 800. Depth is only ever reduced: art 40 deep gets 10 / 40 = 0.25.
        var fit = Math.Min(IcoBaseSize.X / span.X, IcoBaseSize.Y / span.Y);
        control.LocalScale = new(fit, fit, art.Size.Z > Negligible ? Math.Min(IcoBaseSize.Z / art.Size.Z, 1) : 1);
        var middle = Transform.InverseTransformPoint(((leftTop + rightBottom) / 2) with { Z = art.Center.Z });
        // Scaling moves the middle away from the origin in proportion, so the shift back is scaled
        // too: a middle at x = 10 with a scale of 1.6 needs -16.
        control.LocalPosition = -control.LocalScale * middle;
        return true;
    }

    private void MeasureForAnalytics(CPIconRemoteSettings.BoundsType type, Bounds box)
    {
        var share = CPIconRemoteSettings.visibilityProportion;
        // Called for both the visible art and the collider. The setting picks which one counts,
        // and the other call leaves the bounds alone.
        if (CPIconRemoteSettings.enableVisibilityAnalytics && CPIconRemoteSettings.visibilityBoundsType == type)
            boundsForAnalytics = new(box, TemplateRealRoot, share, 1 - share);
    }

    private IEnumerator WaitToUnloadSinceUnused()
    {
        yield return Wait.Seconds(CrossManager.instance.UnloadUnusedPromoDelay);
        Unload();
    }

    private sealed class State
    {
        public bool enableMultipleCopies;
    }
}
