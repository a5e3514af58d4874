/*
 * Fetches a setting's text by its key and parses it into the requested type.
 */
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Remote;

namespace Quil.ToolKit.Core.Configuration;

/// <summary>Reads remote text settings as JSON documents.</summary>
public sealed class RemoteSettingsProvider : IConfigurationProvider
{
    private readonly ILog logger = LogFactory.CreateFor<RemoteSettingsProvider>();

    /// <summary>The document; nothing when it is missing or malformed.</summary>
    public T? GetValue<T>(AnalyticsKey key)
    {
        // Only ArgumentException is logged and turned into the default; other exceptions reach the
        // caller.
        try
        {
            return Json.Read<T>(RemoteConfig.GetString(key, ""));
        }
        catch (ArgumentException failure)
        {
            logger.Error($"{failure.Message}\n{failure.Source}\n{failure.StackTrace}");
            return default;
        }
    }

    /// <summary>
    /// Tests only that there is text, not that it parses, so a malformed document still counts as
    /// present.
    /// </summary>
    public bool HasValue(AnalyticsKey key) => !string.IsNullOrEmpty(RemoteConfig.GetString(key, ""));
}
