namespace Quil.ToolKit.AnalyticsKeys;

/// <summary>The parts of an <see cref="AnalyticsKey"/>, in the order in which they are written.</summary>
public enum KeyParameters
{
    Mode,
    Module,
    Store,
    Topic,
    Action,
    Lang,
    Country,
}
