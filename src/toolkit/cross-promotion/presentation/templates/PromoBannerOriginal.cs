/*
 * Measures a banner template and puts an OpenAppLinkButton on its button. ScaleTemplateAtStart
 * changes no scale: it only publishes the size and the two shifts. Without a button these stay
 * zero and no link is added. Set appTag and bundleRevision before the template is prepared,
 * because preparing passes each of them on once.
 */
using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;
using Quil.ToolKit.CrossPromotion.UIView;
using Quil.ToolKit.CrossPromotion.Utils;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>An app's banner template, measured upwards from the bottom of its button.</summary>
public sealed class PromoBannerOriginal : PromoTemplateOriginal
{
    private const float RoomInFront = 3;

    public string appTag = "";
    public int bundleRevision;

    public Vector3 Size { get; private set; }

    /// <summary>From the template's origin to the middle of its box.</summary>
    public Vector3 CenterShift { get; private set; }

    /// <summary>From the middle of the box sideways to the button.</summary>
    public Vector3 ExtraShift { get; private set; }

    protected override bool IsIcon => false;

    protected override int BundleRevision => bundleRevision;

    protected override PromoAnimationSettings AnimationSettings => CPAnimRemoteSettings.bannerSettings;

    protected override bool EnableMultipleCopies => false;

    private SceneObject? Button => TemplateRealRoot.FindChild(CrossConstants.BannerOpenAppLinkName);

    protected override void ScaleTemplateAtStart()
    {
        if (Button is not { } button)
            return;

        var face = CrossUtils.GetBoundsOfFilteredObjectGroup(button);
        var all = CrossUtils.GetBoundsOfFilteredObjectGroup(TemplateRealRoot);
        // With art from -500 to 400 in height and the button's bottom at -300, the box is 700 high
        // with its middle at 50, and what hangs below the button is left out. The front is moved
        // out by RoomInFront.
        var box = Bounds.MinMax(new(all.Min.X, face.Min.Y, all.Min.Z - RoomInFront), all.Max);
        (Size, CenterShift) = (box.Size, box.Center - TemplateRealRoot.Transform.Position);
        ExtraShift = new(face.Center.X - box.Center.X, 0);
    }

    protected override void AddTouchComponents() =>
        Button?.Add<OpenAppLinkButton>(link => (link.referalsSource, link.appKey) = (VornAppReferalsSource.Cross, appTag));
}
