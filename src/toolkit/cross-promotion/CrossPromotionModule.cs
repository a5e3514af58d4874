/*
 * Hooks cross-promotion into two registries of the toolkit: resources found by path, and component
 * types that bundles may contain. Register does both in one call, and code that looks up these
 * paths or opens such bundles relies on its having run.
 */
using Quil.ToolKit.CrossPromotion.Runtime;
using Quil.ToolKit.CrossPromotion.Service;
using Quil.ToolKit.CrossPromotion.UIView;

namespace Quil.ToolKit.CrossPromotion;

/// <summary>The resources of cross-promotion, and what its bundles may hold besides pictures, clips and scripts.</summary>
public static class CrossPromotionModule
{
    public static void Register()
    {
        Resources.Register(BannerGallery.GalleryElementsTemplatePath, GalleryTemplates.Elements);
        Resources.Register(BannerGallery.GalleryOptionsPath, GalleryTemplates.Options);
        Resources.Register(BannerGallery.NewAppMarkerPath, GalleryTemplates.NewAppMarker);
        Resources.Register(CrossBundleManager.MarkerPath, GalleryTemplates.ServerMark);
        // Passed as a lambda, so evaluating this argument makes no material; each run of the
        // lambda makes a new copy of the default one.
        Resources.Register(DrawPromoBounds.MaterialPath, () => new Material(Material.Default));

        BundleTypes.Allow<RectTransform>(inDownloads: true);
        BundleTypes.Allow<TextLabel>(inDownloads: true);
        BundleTypes.Allow<BannerRichTextLangAdaptator>(inDownloads: true);
    }
}
