namespace Quil.ToolKit.Analytics.SelfHosted;

/// <summary>A given identifier that is ready from the start.</summary>
public sealed class SimulatedAnalyticsId(string analyticsId) : Analytics.SimulatedAnalyticsId(analyticsId, initialized: true);
