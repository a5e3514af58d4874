using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Core.Configuration;

/// <summary>A configuration document as a typed object.</summary>
public interface IOptions<out T>
{
    T Value { get; }
}

/// <summary>Answers the default until the source has the document, and from then on the first one it read.</summary>
public sealed class Options<T>(IConfigurationSource configurationSource, AnalyticsKey analyticsKey, T? defaultValue = null)
    : IOptions<T>
    where T : class
{
    private T? value;

    /// <summary>Without a default, null while there is no document.</summary>
    public T Value
    {
        get
        {
            if (value is null && configurationSource.HasValue(analyticsKey))
                value = configurationSource.GetValue<T>(analyticsKey);

            return value ?? defaultValue!;
        }
    }
}
