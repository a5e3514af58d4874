namespace Quil.ToolKit.Analytics;

/// <summary>An identifier that analytics attach to the user.</summary>
public interface IAnalyticsId
{
    /// <summary>Raised with the identifier when it becomes known later than at creation.</summary>
    event Action<string>? OnInitialized;

    bool Initialized { get; }

    string AnalyticsId { get; }
}
