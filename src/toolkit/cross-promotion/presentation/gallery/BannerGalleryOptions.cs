namespace Quil.ToolKit.CrossPromotion.Runtime;

/// <summary>How the gallery looks and moves. Margins are shares of a rectangle: left, bottom, right, top.</summary>
public sealed class BannerGalleryOptions : DataAsset
{
    public bool UseIcons = true;
    public string? IconBackdropName;
    public bool UseIconBackLine = true;
    public bool UseIconBackGlow = true;
    public bool UseScrollArrows = true;
    public bool UseIconAnimation;
    public bool UseBannerAnimation = true;
    public bool UseInfiniteScroll = true;
    public bool SynchronizeBannersToIcons;
    public bool StartLoadedItemsAtFullSize;

    /// <summary>The back line shows while the icon row is nearer to the bottom than this share of its height.</summary>
    public float BackLineMaxGap = 0.125f;
    public float BackGlowOpacityPower = 2;
    public float MaxBannerHeight = 0.75f;

    /// <summary>In pixels. Speeds and shifts are in items.</summary>
    public float ScrollDragThreshold = 5;
    public float SwipeSpeedSmoothing = 0.75f;
    public float SwipeSpeedLimit = 30;
    public float SwipeSpeedThreshold = 0.25f;
    public float SwipeDeceleration = 30;
    public float SwipeShiftThreshold = 0.25f;

    /// <summary>Idle seconds until the arrows wobble, and until the gallery moves on; negative for never.</summary>
    public float ArrowsTriggerPeriod = 5;
    public float AutoMovePeriod = 7;
    public int AutoMoveDirection = 1;
    public float ElementAppearanceDuration = 0.5f;
    public float ItemAppearanceDuration = 0.5f;
    public float ScrollDuration = 0.5f;

    public Rect CloseButtonMargins = new(0.1f, 0.1f, 0.1f, 0.1f);
    public Rect ArrowMargins = new(0.1f, 0.1f, 0.1f, 0.1f);
    public Rect IconMargins = new(0.1f, 0.1f, 0.1f, 0.1f);
    public Rect BannerMargins = new(0.01f, 0.01f, 0.01f, 0.01f);

    /// <summary>Sizes by the screen's aspect, as shares of its shorter side.</summary>
    public Curve CloseButtonScaleCurve = Curve.Constant(0, 1, 0.12f);
    public Curve ArrowsScaleCurve = Curve.Linear(0.5f, 0.1f, 1, 0.12f);
    public Curve IconsScaleCurve = Curve.Linear(0.8f, 0.25f, 1, 0.2f);

    /// <summary>The share of a tall screen's height that stays free at its top and bottom.</summary>
    public Curve PortraitOffsetCurve = Curve.Linear(0.5f, 0.3f, 0.9f, 0);

    /// <summary>How fast the icon row settles, by how far off it is.</summary>
    public Curve IconRelaxationCurve = Curve.Linear(0, 0.75f, 1, 4);
    public Curve AppearanceCurve = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ScrollCurve = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>The advertisement marker's width by the screen's aspect, as a share of its shorter side.</summary>
    public Curve AdAlertScaleCurve = Curve.Linear(0.5f, 0.1f, 1, 0.12f);
}
