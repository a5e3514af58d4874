using Quil.ToolKit.AdvertisementService.EventHandlers;
using Quil.ToolKit.AdvertisementService.Events;

namespace Quil.ToolKit.AdvertisementService.Fakes;

/// <summary>Can be subscribed to, and never raises anything: it listens to handlers that no ad knows.</summary>
public sealed class FakeAdEventsHandler()
    : AdEventsHandler(new InterstitialEventsHandler(), new RewardEventsHandler(), new BannerEventsHandler())
{
    public override void OnStartLoad(object sender, AdEventArgs arguments)
    {
    }
}
