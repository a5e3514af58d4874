/*
 * Hands a key to the first provider that has a value for it. That provider's answer stands, even a
 * null one, and GetValue throws if no provider has the key.
 */
using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Core.Configuration;

/// <summary>Asks its providers in order.</summary>
public sealed class ConfigurationSource(IEnumerable<IConfigurationProvider> providers) : IConfigurationSource
{
    public T? GetValue<T>(AnalyticsKey key) => providers.FirstOrDefault(provider => provider.HasValue(key)) is { } first
        ? first.GetValue<T>(key)
        : throw new KeyNotFoundException($"Configuration key: {key} not found from config providers");

    public bool HasValue(AnalyticsKey key) => providers.Any(provider => provider.HasValue(key));
}
