namespace Quil.Engine;

public sealed partial record Host
{
    public IAdvertisingIdSource AdvertisingId { get; init; } = new LocalAdvertisingId();
}

/// <summary>Knows the id under which advertisers know the device.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>The answer comes later, on any thread.</summary>
    void RequestAdvertisingId(IAdvertisingIdListener listener);
}

/// <summary>Hears the advertising id, which is empty when the device has none.</summary>
public interface IAdvertisingIdListener
{
    void OnResult(string id);
}

/// <summary>A desktop has no advertising id. One is made up only to go with placeholder advertisements.</summary>
public sealed class LocalAdvertisingId : IAdvertisingIdSource
{
    public void RequestAdvertisingId(IAdvertisingIdListener listener)
    {
        var id = Host.Current.PlaceholderAds is null ? "" : Host.Current.NewGuid().ToString();
        Task.Run(() => listener.OnResult(id));
    }
}
