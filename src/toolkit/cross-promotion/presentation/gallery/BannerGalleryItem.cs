using Quil.ToolKit.CrossPromotion.Data;
using Quil.ToolKit.CrossPromotion.UIView;
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.StandardMenus.Widgets;

namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>One app in the gallery: its icon, its banner, and its stretch of the strip that scrolls.</summary>
public sealed class BannerGalleryItem : IDisposable
{
    private bool failedToInitialize;

    public BannerGalleryItem(AppBundleInfo bundleInfo, string analyticsEvent, BannerGalleryElement? backdrop)
    {
        (BundleInfo, AnalyticsEvent, Container) = (bundleInfo, analyticsEvent, new(bundleInfo.AppTag));
        (IconPicture, BannerPicture) = (new(Container.Child("Icon")), new(Container.Child("Banner")));
        Backdrop = backdrop?.SceneObject is null ? null : new(backdrop, IconPicture.Container.Transform);
    }

    public event Action? OnTouchIcon;

    public event Action? OnTouchBanner;

    public AppBundleInfo BundleInfo { get; }

    public string AnalyticsEvent { get; }

    public SceneObject Container { get; }

    public GalleryPicture IconPicture { get; }

    public GalleryPicture BannerPicture { get; }

    public BannerGalleryElement? Backdrop { get; }

    public PromoIconOriginal? Icon { get; private set; }

    public PromoBannerOriginal? Banner { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsLoaded => Icon.IsAlive() && Banner.IsAlive();

    /// <summary>How far it has appeared, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>Its length on the strip, which is 1 when it has appeared.</summary>
    public float Scale { get; set; }

    public float Position { get; set; }

    public float Center => Position + Scale / 2;

    public void InitializeIcon(Transform holder) => Icon = holder.Get<PromoIconOriginal>();

    public void InitializeBanner(Transform holder) => Banner = holder.Get<PromoBannerOriginal>();

    /// <summary>Sets the item up as soon as both templates are ready. One whose pictures have no area never joins.</summary>
    public bool Initialize()
    {
        if (IsInitialized || failedToInitialize || Icon.OrNull() is not { IsReady: true } icon
            || Banner.OrNull() is not { IsReady: true } banner)
            return IsInitialized;

        failedToInitialize = true;
        SetupIcon(icon);
        SetupBanner(banner);
        return IsInitialized = IconPicture.HasArea && BannerPicture.HasArea;
    }

    public void TriggerIcon(bool touch) => BannerGalleryElement.Trigger(IconPicture.Widget, touch);

    public void TriggerBanner(bool touch) => BannerGalleryElement.Trigger(BannerPicture.Widget, touch);

    public void Dispose() => Container.OrNull()?.Destroy();

    private void SetupIcon(PromoIconOriginal icon)
    {
        var box = GalleryPicture.EstimateLocalBounds(icon.Transform);
        var side = Math.Max(box.Size.X, box.Size.Y);
        var copy = IconPicture.CopyFrom(icon, new(box.Center, new(side, side, box.Size.Z)));

        // Here a touch on the icon only scrolls, so its own button gives way to a plain one.
        var own = copy.GetInChildren<ButtonWidget>(includeInactive: true);
        var (host, settings) = (own?.SceneObject ?? copy, own?.widgetSettings ?? new());
        own?.DestroyNow();
        settings.asyncTouch = true;
        IconPicture.Widget =
            Backdrop is null ? host.Add<ButtonWidget>(plain => plain.widgetSettings = settings) : PutOnBackdrop(copy);
        IconPicture.Widget.Touched += _ => OnTouchIcon?.Invoke();
        IconPicture.Enable();
    }

    private ButtonWidget PutOnBackdrop(SceneObject copy)
    {
        var (box, card) = (IconPicture.Bounds, Backdrop!.SceneObject!);
        Backdrop.Display(new(box.Min, box.Size), GalleryScaleMode.StretchToFill);
        card.At(card.Transform.LocalPosition with { Z = IconPicture.ExtendBack(1) });

        // A container without size could not keep the copy's place.
        IconPicture.Container.Scaled(1);
        copy.Transform.SetParent(Backdrop.AnimationRoot);
        copy.GetAllInChildren<Collider>(includeInactive: true).ForEach(collider => collider.DestroyNow());
        return Backdrop.Widget ?? card.Add<ButtonWidget>();
    }

    /// <summary>The banner is laid out around the middle of its button.</summary>
    private void SetupBanner(PromoBannerOriginal banner)
    {
        var box = new Bounds(banner.CenterShift, banner.Size);
        box.Encapsulate(GalleryPicture.EstimateLocalBounds(banner.Transform));
        var middle = banner.CenterShift + banner.ExtraShift;
        var copy = BannerPicture.CopyFrom(banner, new(middle, box.Size + Vector3.Right * 2 * Math.Abs(middle.X - box.Center.X)));
        BannerPicture.Widget = copy.GetInChildren<ButtonWidget>(includeInactive: true);
        if (copy.GetInChildren<OpenAppLinkButton>(includeInactive: true) is { } link)
        {
            (link.uaEvent, link.referalsSource) = (AnalyticsEvent, VornAppReferalsSource.Cross);
            link.Touched += _ => OnTouchBanner?.Invoke();
        }

        BannerPicture.Enable();
    }
}
