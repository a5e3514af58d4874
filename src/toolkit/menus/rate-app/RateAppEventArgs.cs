namespace Quil.ToolKit.StandardMenus.RateApp.RateApp.EventArgs;

/// <summary>The answer to a rate menu. One of stars, rated and closed has a value.</summary>
public sealed class RateButtonEventArgs : System.EventArgs
{
    public int? Stars { get; init; }

    public bool? Rated { get; init; }

    public bool? Closed { get; init; }

    /// <summary>The design that the menu was shown in.</summary>
    public string? MenuType { get; init; }
}

/// <summary>A step of the rating flow, for analytics.</summary>
public sealed class RateAppFinishEventArgs : System.EventArgs
{
    public bool StoreOpened { get; init; }

    public bool RateAppMenuClosed { get; init; }

    public bool RateAppMenuSuccess { get; init; }

    public bool RateAppMenuFailure { get; init; }

    public bool ParentalSuccess { get; init; }

    public string? Action => this switch
    {
        { StoreOpened: true } => "openStore",
        { RateAppMenuClosed: true } => "close",
        { RateAppMenuSuccess: true } => "well",
        { RateAppMenuFailure: true } => "badly",
        { ParentalSuccess: true } => "request",
        _ => null,
    };
}

/// <summary>The application was paused, or has come back.</summary>
public sealed class PauseStateEventArgs : System.EventArgs
{
    public bool Paused { get; init; }
}
