/*
 * Wraps a banner view and reports what happens to it to the banner handler. The constructor builds
 * the view from the display options and passes the failure and payment callbacks to the base
 * class, while clicks, showing, hiding and loading are reported from here. One object lives
 * through many refreshes, so its unique id changes with each load.
 */
using Quil.ToolKit.AdvertisementService.AdMob.Extensions;
using Quil.ToolKit.AdvertisementService.Defaults;
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.LocalNetwork;
using Quil.ToolKit.AdvertisementService.Models.Remotes;

namespace Quil.ToolKit.AdvertisementService.AdMob.Advertisements;

/// <summary>A banner. Each refresh counts as a new ad, with a new unique id.</summary>
public sealed class BannerAd : NetworkAd<BannerView>, IBannerAd
{
    private readonly IBannerEventsHandler events;
    /// <summary>
    /// Tells the load that was asked for from the refreshes that follow it.
    /// </summary>
    private bool isFirstLoad = true;

    public BannerAd(
        AdUnitId unit, IAdDisplayOptions options, IAdEventsHandler adEventsHandler, IBannerEventsHandler events) : base(
        unit, new(unit.Id, options.BannerAdSize.ToAdMobAdSize(), options.BannerPosition.ToAdMobAdPosition()),
        adEventsHandler, events.HandleBannerAdFailedToLoad, events.HandleBannerAdPaid)
    {
        (this.events, Size, Position) = (events, options.BannerAdSize.BannerType, options.BannerPosition);
        // The view's Opening event is what counts as a click.
        View.Opening += () => events.HandleBannerAdClicked(this, Arguments());
    }

    public BannerAdSize Size { get; }

    /// <summary>Where it first stood.</summary>
    public BannerPosition Position { get; }

    public Color BackgroundColor => DefaultAdDisplayOptions.DefaultBannerColor;

    public float HeightInPixels => View.Pixels.Y;

    public float WidthInPixels => View.Pixels.X;

    protected override bool MarksLoadingAfterAnnouncement => true;

    protected override long UsualRequestTime => 0;

    /// <summary>
    /// The handler hears of it before the view appears, and Hide keeps the same order.
    /// </summary>
    public override void Show()
    {
        events.HandleBannerAdShowing(this, Arguments());
        base.Show();
    }

    public void Hide()
    {
        events.HandleBannerAdHiding(this, Arguments());
        View.Hide();
    }

    /// <summary>
    /// Moves only the view; Position keeps its first value.
    /// </summary>
    public void SetPosition(BannerPosition position) => View.SetPosition(position.ToAdMobAdPosition());

    public void SetPosition(int x, int y) => View.SetPosition(x, y);

    protected override void OnLoaded()
    {
        // The id is renewed before the report, so the handler already finds the new one on the ad.
        UniqueId = NewUniqueId();
        // A refresh has no request of its own here, so it reports the current time. With a load
        // begun at tick 100 and a refresh at tick 900, the handler gets 100, then 900.
        events.HandleBannerAdLoaded(this, Arguments(requestTime: isFirstLoad ? StartLoadTime : Time.UtcNow.Ticks));
        isFirstLoad = false;
    }
}
