using Quil.ToolKit.AdvertisementService.AdMob;
using Quil.ToolKit.Preferences.Local;

namespace Quil.ToolKit.Analytics.ATT.Scripts;

/// <summary>An identifier that is fetched only when somebody asks for it.</summary>
public interface AnalyticsIdWithRequest : IAnalyticsId
{
    void Request();
}

/// <summary>The device's advertising id, remembered once it has been fetched.</summary>
public sealed class AdidAnalyticsId : AnalyticsIdWithRequest
{
    public const string AdidSaveKey = "tk_att_adid";
    public const string BindingId = "adid_id";

    public AdidAnalyticsId() => Initialized = AnalyticsId.Length > 0;

    public event Action<string>? OnInitialized;

    /// <summary>An id was stored already when this object was made.</summary>
    public bool Initialized { get; }

    public string AnalyticsId { get => LocalPrefs.GetBy(AdidSaveKey) ?? ""; private set => LocalPrefs.SetBy(AdidSaveKey, value); }

    public void Request() => AdvertisingIdFetcher.RequestAdvertisingId(id =>
    {
        if (string.IsNullOrEmpty(id))
            return;

        AnalyticsId = id;
        OnInitialized?.Invoke(id);
    });
}
