/*
 * Puts a placeholder banner on screen through a PlaceholderPanel that exists only while the banner
 * is shown. Show opens the panel if the load succeeded, and Hide destroys it. Area is passed on as
 * a delegate, so the panel asks for its rectangle anew at each layout and follows changes of
 * position or window size.
 */
namespace Quil.ToolKit.AdvertisementService.LocalNetwork;

/// <summary>A placeholder banner, on screen between <see cref="Show"/> and <see cref="Hide"/>.</summary>
public sealed class BannerView(string unitId, AdSize size, AdPosition position) : AdView(unitId)
{
    private Vector2? topLeft;
    private PlaceholderPanel? panel;

    public Vector2 Pixels => size.Pixels;

    public void SetPosition(AdPosition anchor) => (position, topLeft) = (anchor, null);

    /// <summary>In pixels from the window's top left corner.</summary>
    public void SetPosition(int x, int y) => topLeft = new(x, y);

    public override void Show()
    {
        // An open panel makes a second Show do nothing, so a payment is reported once per opening.
        if (!IsLoaded || panel is not null)
            return;

        panel = PlaceholderPanel.Open("Placeholder banner advertisement", Area, tapped: ReportOpening);
        ReportPayment();
    }

    public void Hide()
    {
        panel?.SceneObject.Destroy();
        panel = null;
    }

    public override void Destroy()
    {
        base.Destroy();
        // Destroy may come from another thread, so the panel is removed on the main one.
        LocalAdNetwork.RunOnMainThread(Hide);
    }

    protected override bool IsAmong(PlaceholderAds offered) => offered.Banner;

    private Rect Area()
    {
        var room = new Vector2(Display.Width, Display.Height) - Pixels;
        // Points count down from the top, the rectangle up from the bottom. In a 1280 by 720
        // window a 320 by 50 banner leaves room (960, 670): Top gives (480, 670), the point (10,
        // 20) gives (10, 650).
        var corner = topLeft is { } point ? new(point.X, room.Y - point.Y) : Vector2.Scale(room, position switch
        {
            AdPosition.Top => new(0.5f, 1),
            AdPosition.Bottom => new(0.5f, 0),
            AdPosition.TopLeft => new(0, 1),
            AdPosition.TopRight => new(1, 1),
            AdPosition.BottomLeft => new(0, 0),
            AdPosition.BottomRight => new(1, 0),
            _ => new(0.5f, 0.5f),
        });
        return new(corner.X, corner.Y, Pixels.X, Pixels.Y);
    }
}
