using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Utils;

/// <summary>The names and sizes that promo bundles are made to.</summary>
public static class CrossConstants
{
    public const string DefaultTemplateBundleName = "template";
    public const string DefaultIcoBundleName = "ico";
    public const string DefaultBannerBundleName = "banner";
    public const string AssetBundleSuffix = ".bundle";
    public const string BundleLoaderSceneObjectName = "cp_loader";

    public const string IcoTouchCtrlObjName = "TOUCH_CTRL";
    public const string PromoScalingContainerObjName = "CTRL";
    public const string IcoLeftTopAnchorObjPath = "Bounds/left_top";
    public const string IcoRightBottomAnchorObjPath = "Bounds/right_bottom";
    public const string IcoMainAnimObjName = "ICO_CTRL";
    public const string BannerMainAnimObjName = "BANNER_CTRL";
    public const string ScenariosPObjName = "Scenarios";
    public const string BannerOpenAppLinkName = "button_open_app_link";

    /// <summary>Ends the name of an object that is not measured; the other, of one whose children are not either.</summary>
    public const string ExcludedObjectsSuffix = "_excl";
    public const string ExcludedObjectGroupSuffix = "_exclgr";

    public const string AnimIntroClipName = "intro";
    public const string AnimBackgroundClipName = "background";
    public const VornAppUIViewMode BannerUiViewMode = VornAppUIViewMode.CrossPromotionView;

    /// <summary>The seconds that a bundle may lie unused in the cache.</summary>
    public const int ClearCacheDelay = 7 * 24 * 60 * 60;

    public static readonly Vector3 IcoBaseSize = new(800, 800, 10);
}
