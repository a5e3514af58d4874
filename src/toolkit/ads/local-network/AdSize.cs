namespace Quil.ToolKit.AdvertisementService.LocalNetwork;

public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>A banner's size in pixels. An adaptive one takes its height from the window's.</summary>
public sealed record AdSize(int Width, int Height, bool IsAdaptive = false)
{
    public const int FullWidth = -1;

    private const float AdaptiveShare = 0.11f;

    public static AdSize Banner { get; } = new(320, 50);

    public static AdSize MediumRectangle { get; } = new(300, 250);

    public static AdSize IABBanner { get; } = new(468, 60);

    public static AdSize Leaderboard { get; } = new(728, 90);

    public static AdSize SmartBanner { get; } = new(FullWidth, 0, IsAdaptive: true);

    /// <summary>The size in the window as it is now.</summary>
    public Vector2 Pixels => new(
        Width <= 0 ? Display.Width : Math.Min(Width, Display.Width),
        IsAdaptive ? MathF.Round(Display.Height * AdaptiveShare) : Height);

    public static AdSize GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(int width) => new(width, 0, IsAdaptive: true);
}
