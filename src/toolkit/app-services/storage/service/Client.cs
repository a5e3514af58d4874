/*
 * Chooses the storage service for each load set and creates the client and service at first use.
 * Init does its work once per State: it loads the stored choices, subscribes to RemoteConfig and
 * applies the remote values. The accessors lead to it themselves, so no setup call is needed.
 * Choices, client and service live in State, which is fetched from the current GameInstance. An
 * accepted remote value goes into both State and LocalPrefs, so that the next start begins with
 * it.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.StorageServices.Ovh;

namespace Quil.ToolKit.StorageServices.FileStorage;

/// <summary>The storage services that a load set can be pointed at.</summary>
public enum VornAppStorageServices
{
    OVH = 1,
}

/// <summary>
/// Knows which service each load set uses. The choices are kept in the preferences and can be changed remotely.
/// </summary>
public static class Client
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Passed to RemoteConfig as the default, so getting it back is taken to mean that the key is
    /// absent. It must stay outside the values of VornAppStorageServices.
    /// </summary>
    private const int NoRemoteChoice = -1;

    /// <summary>
    /// Each key names both the remote setting and the local preference that keeps its last accepted
    /// value.
    /// </summary>
    public static AnalyticsKey defaultServerKey { get; } = StorageServiceClient.Setting("ssSrv");
    public static AnalyticsKey alServerKey { get; } = StorageServiceClient.Setting("alSrv");
    public static AnalyticsKey cpServerKey { get; } = StorageServiceClient.Setting("cpSrv");

    public static string AppConfigContainer => Named(AppConfig.AppConfigContainer);
    public static string AppCommunicationContainer => Named(AppConfig.AppCommunicationContainer);
    public static string AppFilesContainer => Named(AppConfig.AppFilesContainer);

    public static StorageServiceBase StorageService => GetStorageService(Current(in Game.DefaultStorageService));
    /// <summary>
    /// The shell has no key and no stored choice; it is fixed to OVH.
    /// </summary>
    public static StorageServiceBase StorageServiceForShell => GetStorageService(VornAppStorageServices.OVH);
    public static StorageServiceBase StorageServiceForAudioLoader => GetStorageService(Current(in Game.AlStorageService));
    public static StorageServiceBase StorageServiceForCrossPromo => GetStorageService(Current(in Game.CpStorageService));

    public static StorageServiceClient defaultClient => GetStorageClient(Current(in Game.DefaultStorageService));
    public static StorageServiceClient audioLoaderClient => GetStorageClient(Current(in Game.AlStorageService));
    public static StorageServiceClient crossPromotionClient => GetStorageClient(Current(in Game.CpStorageService));

    /// <summary>Made at the first use, with the remote settings of that moment.</summary>
    public static StorageServiceClient ovhClient
    {
        get
        {
            Init();
            return Game.OvhClient ??= StorageServiceClient.Create();
        }
    }

    /// <summary>
    /// Kept once made, so later changes of the choices or the remote settings do not replace it.
    /// </summary>
    public static StorageService ovhStorageService => Game.OvhStorageService ??= ovhClient.GetBlobService();

    /// <summary>There is one service, so every choice leads to it, even a stored one that is no longer known.</summary>
    public static StorageServiceBase GetStorageService(VornAppStorageServices choice) => ovhStorageService;

    /// <inheritdoc cref="GetStorageService"/>
    public static StorageServiceClient GetStorageClient(VornAppStorageServices choice) => ovhClient;

    public static void Init()
    {
        if (Game.IsInited)
            return;

        // Set before the work starts, so that a call which leads back here returns at once instead
        // of subscribing again.
        Game.IsInited = true;
        (Game.DefaultStorageService, Game.AlStorageService, Game.CpStorageService) =
            (Stored(defaultServerKey), Stored(alServerKey), Stored(cpServerKey));
        // The subscription covers values that arrive later, and the direct call those that are
        // already there.
        RemoteConfig.Initialized += UpdateRemoteSettingsValues;
        UpdateRemoteSettingsValues();
        Debug.Log(
            $"Client: Init: Current storage services: Default: {Game.DefaultStorageService}; ",
            $"Audio Loader: {Game.AlStorageService}; Cross Promo: {Game.CpStorageService}.");
    }

    /// <summary>
    /// The parameter is a reference, so the field is read after Init has filled it. Passed by
    /// value, the first call would return the initial OVH instead of the stored choice.
    /// </summary>
    private static VornAppStorageServices Current(in VornAppStorageServices choice)
    {
        Init();
        return choice;
    }

    private static string Named(string container)
    {
        Init();
        return container;
    }

    /// <summary>
    /// The cast is unchecked: a stored 9 comes back as an undeclared value, which GetStorageService
    /// accepts. A missing key gives OVH.
    /// </summary>
    private static VornAppStorageServices Stored(AnalyticsKey key) =>
        LocalPrefs.HasKey(key.ToString())
            ? (VornAppStorageServices)LocalPrefs.GetInt(key.ToString())
            : VornAppStorageServices.OVH;

    private static void UpdateRemoteSettingsValues()
    {
        ProcessRemoteSettingsValue(defaultServerKey, ref Game.DefaultStorageService);
        ProcessRemoteSettingsValue(alServerKey, ref Game.AlStorageService);
        ProcessRemoteSettingsValue(cpServerKey, ref Game.CpStorageService);
    }

    /// <summary>
    /// Writes through the reference into State, and only for a declared value that differs. With a
    /// choice of 1, a remote -1, 7 or 1 changes nothing; with a stored 9, a remote 1 replaces it
    /// and is saved. The test for -1 comes first, so that an absent key is not logged as
    /// unsuitable.
    /// </summary>
    private static void ProcessRemoteSettingsValue(AnalyticsKey key, ref VornAppStorageServices choice)
    {
        var value = RemoteConfig.GetInteger(key, NoRemoteChoice);
        var offered = (VornAppStorageServices)value;
        if (value == NoRemoteChoice)
        {
            Debug.Log($"Client: RemoteConfig does not contain key = {key}.");
        }
        else if (!Enum.IsDefined(offered))
        {
            Debug.Log(
                "Client: Received new storage service value from RemoteConfig; value is unsuitable. ",
                $"Key = {key} value = {value}.");
        }
        else if (offered == choice)
        {
            Debug.Log(
                "Client: Received storage service value from RemoteConfig. Value is equal to the saved one; no action required. ",
                $"Key = {key} value = {value}.");
        }
        else
        {
            choice = offered;
            LocalPrefs.SetInt(key.ToString(), value);
            Debug.Log($"Client: Updated storage service from RemoteConfig. Key = {key} value = {offered}.");
        }
    }

    private sealed class State
    {
        /// <summary>
        /// The choices are fields and not properties because they are passed by in and ref. Their
        /// initial values hold until Init replaces them.
        /// </summary>
        public VornAppStorageServices DefaultStorageService = VornAppStorageServices.OVH;
        public VornAppStorageServices AlStorageService = VornAppStorageServices.OVH;
        public VornAppStorageServices CpStorageService = VornAppStorageServices.OVH;
        public bool IsInited;
        public StorageServiceClient? OvhClient;
        public StorageService? OvhStorageService;
    }
}
