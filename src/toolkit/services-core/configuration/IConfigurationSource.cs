using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Core.Configuration;

/// <summary>Whole configuration documents by key, from whichever provider has them.</summary>
public interface IConfigurationSource
{
    T? GetValue<T>(AnalyticsKey key);

    bool HasValue(AnalyticsKey key);
}

/// <summary>One place where configuration documents are kept.</summary>
public interface IConfigurationProvider
{
    T? GetValue<T>(AnalyticsKey key);

    bool HasValue(AnalyticsKey key);
}
