using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.StorageServices.Ovh;

/// <summary>An account in the object storage. Account and token are fixed; the base URL follows its remote setting.</summary>
public sealed class StorageServiceClient : RestClient.RestClient
{
    public StorageServiceClient(string url, string? account, string? token) : base(url)
    {
        AuthToken = token;
        if (account.IsNullOrEmpty())
            EngineLog.Error("No account!!!");
        else
            Account = account;
    }

    public static AnalyticsKey OVH_SERVER_ACC_KEY { get; } = Setting("ovhAcc");
    public static AnalyticsKey OVH_SERVER_URL_KEY { get; } = Setting("ovhUrl");
    public static AnalyticsKey ServerTokenKey { get; } = Setting("ovhToken");
    public static AnalyticsKey ServerUseAuthentication { get; } = Setting("ovhUseToken");

    /// <summary>Null or empty when requests carry no token.</summary>
    public string? AuthToken { get; }

    public string? Account { get; }

    /// <summary>For a service that wants signed requests; this one does not.</summary>
    public byte[]? Key { get; init; }

    /// <summary>A client as the remote settings, or else the brand, have it at this moment.</summary>
    public static StorageServiceClient Create()
    {
        var account = RemoteConfig.GetString(OVH_SERVER_ACC_KEY, "").Or(AppConfig.OVHStorageAccount);

        // Read past the cache, which would put the secret into the preferences.
        var token = RemoteConfig.GetBool(ServerUseAuthentication, false)
            ? RemoteConfig.GetString(ServerTokenKey, "", cache: false).Or(AppConfig.OvhStorageToken)
            : null;
        return new StorageServiceClient(GetPrimaryEndpoint(account), account, token);
    }

    public static string GetPrimaryEndpoint(string? account) =>
        $"{RemoteConfig.GetString(OVH_SERVER_URL_KEY, "").Or(AppConfig.OVHStorageUrl)}AUTH_{account}/{AppConfig.OVHContainer}";

    public string PrimaryEndpoint() => GetPrimaryEndpoint(Account);

    public StorageService GetBlobService() => new(this);

    internal static AnalyticsKey Setting(string action) => new VrkAnalyticsKey("ss", action, setStore: true);
}
