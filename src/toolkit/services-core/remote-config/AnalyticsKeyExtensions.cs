/*
 * Lets an AnalyticsKey be read straight from RemoteConfig with a fallback, and derives from one
 * key the two names a provider needs, the remote one and the local one.
 */
using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Preferences.Remote.Extensions;

/// <summary>Reads a key as a remote setting, and names its local copy.</summary>
public static class AnalyticsKeyExtensions
{
    public static bool AsRemoteBool(this AnalyticsKey key, bool or) => RemoteConfig.GetBool(key, or);

    public static int AsRemoteInteger(this AnalyticsKey key, int or) => RemoteConfig.GetInteger(key, or);

    public static float AsRemoteFloat(this AnalyticsKey key, float or) => RemoteConfig.GetFloat(key, or);

    public static string AsRemoteString(this AnalyticsKey key, string or) => RemoteConfig.GetString(key, or);

    public static (string Remote, string Cache) RemoteAndCacheKeysWithoutStore(this AnalyticsKey key, string cachePrefix) =>
        RemoteAndCacheKeys(key.ToStringWithoutStore, cachePrefix);

    public static (string Remote, string Cache) RemoteAndCacheKeysWithStore(this AnalyticsKey key, string cachePrefix) =>
        RemoteAndCacheKeys(key.ToString, cachePrefix);

    public static (string Remote, string Cache) RemoteAndCacheKeys(Func<string> remoteName, string cachePrefix)
    {
        // Asked once, so both names come from the same text. The prefix "P" and the name "speed"
        // give ("speed", "P_speed"); copies already saved are found again only while this format
        // stays.
        var name = remoteName();
        return (name, $"{cachePrefix}_{name}");
    }
}
