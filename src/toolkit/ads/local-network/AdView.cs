namespace Quil.ToolKit.AdvertisementService.LocalNetwork;

/// <summary>The network's side of one ad. Its events come on the network's thread.</summary>
public abstract class AdView(string unitId)
{
    private volatile bool isDestroyed;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    /// <summary>A full-screen ad has appeared, or a banner was tapped.</summary>
    public event Action? Opening;

    /// <summary>Millionths of a currency, and its code.</summary>
    public event Action<long, string>? Paid;

    public string UnitId { get; } = unitId;

    public AdRequest? Request { get; private set; }

    public string ResponseInfo => IsLoaded ? LocalAdNetwork.AdapterName : "";

    protected bool IsLoaded { get; set; }

    /// <summary>A second call is a refresh.</summary>
    public void Load(AdRequest request)
    {
        Request = request;
        IsLoaded = Host.Current.PlaceholderAds is { } offered && IsAmong(offered);
        Report(IsLoaded ? () => Loaded?.Invoke() : () => FailedToLoad?.Invoke("No fill."));
    }

    public abstract void Show();

    /// <summary>Any thread may call this. No event follows it.</summary>
    public virtual void Destroy() => isDestroyed = true;

    protected abstract bool IsAmong(PlaceholderAds offered);

    protected void ReportOpening() => Report(() => Opening?.Invoke());

    /// <summary>A placeholder earns nothing, in no currency.</summary>
    protected void ReportPayment() => Report(() => Paid?.Invoke(0, "XXX"));

    protected void Report(Action raise) => LocalAdNetwork.Report(() =>
    {
        if (!isDestroyed)
            raise();
    });
}
