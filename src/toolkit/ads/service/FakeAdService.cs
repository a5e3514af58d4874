/*
 * Refuses each request for an ad while keeping the shape of IAdService, so callers can run
 * unchanged with no network started. Nothing is loaded, retried or stored, and of the
 * constructor's arguments only the events service is kept.
 */
using Quil.ToolKit.AdvertisementService.Enums;
using Quil.ToolKit.AdvertisementService.Interfaces;
using Quil.ToolKit.AdvertisementService.Services;
using Quil.ToolKit.AdvertisementService.Settings;
using Quil.ToolKit.Core.Engine.Threading.Routines;

namespace Quil.ToolKit.AdvertisementService.Fakes;

/// <summary>An ad service that never has anything to show.</summary>
public sealed class FakeAdService : IAdService
{
    private readonly IAdvertisementEventsService events;

    /// <summary>Takes what the working service takes, so that either can be bound.</summary>
    public FakeAdService(
        IRoutineRunner routineRunner, ICommonAdSettings adSettings, IAdvertisementEventsService events,
        IEnumerable<IAdNetwork> networks) =>
        this.events = events;

    public bool IsReady => false;

    public AdSizeType BannerSize { get; set; }

    public BannerPosition BannerPosition { get; set; }

    public static void LogError()
    {
    }

    public bool IsReadyAd(AdType adType) => false;

    public bool ShowAd(AdType adType) => false;

    /// <summary>
    /// The working service gives the same -1 when no banner has been measured on the device, so
    /// callers meet no extra case here.
    /// </summary>
    public float GetBannerHeightInPixels() => -1;

    public float GetBannerWidthInPixels() => -1;

    public IAdvertisementEventsService GetEventService() => events;

    public void HideBanner()
    {
    }

    public void Initialize()
    {
    }

    public void OnApplicationPause(bool isPaused)
    {
    }
}
