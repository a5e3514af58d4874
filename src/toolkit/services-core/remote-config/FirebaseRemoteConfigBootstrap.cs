namespace Quil.ToolKit.Preferences.Remote.Firebase;

/// <summary>Makes and registers the provider of remote settings.</summary>
public static class FirebaseRemoteConfigBootstrap
{
    private static FirebaseRemoteConfig? remoteProvider;

    public static bool Initialized => remoteProvider is { IsInitialized: true };

    public static void Configure(TimeSpan? cacheExpiration = null)
    {
        if (!Initialized)
        {
            remoteProvider = new FirebaseRemoteConfig(cacheExpiration);
            RemoteConfigServiceLocator.Register(remoteProvider);
        }
    }
}
