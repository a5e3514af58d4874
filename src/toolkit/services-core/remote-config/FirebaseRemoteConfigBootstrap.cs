/*
 * Creates the provider and registers it, doing nothing once it is initialized; until then each
 * call puts a new one in its place. Call Configure before RemoteConfigBootstrap.Configure, which
 * copies the list of providers.
 */
namespace Quil.ToolKit.Preferences.Remote.Firebase;

/// <summary>Makes and registers the provider of remote settings.</summary>
public static class FirebaseRemoteConfigBootstrap
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool Initialized => Game.RemoteProvider is { IsInitialized: true };

    public static void Configure(TimeSpan? cacheExpiration = null)
    {
        if (!Initialized)
        {
            Game.RemoteProvider = new FirebaseRemoteConfig(cacheExpiration);
            RemoteConfigServiceLocator.Register(Game.RemoteProvider);
        }
    }

    private sealed class State
    {
        public FirebaseRemoteConfig? RemoteProvider;
    }
}
