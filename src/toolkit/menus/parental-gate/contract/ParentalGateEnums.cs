namespace Quil.ToolKit.Parental.Gate.Enums;

/// <summary>Where a request comes from. It travels as its name, by which the remote settings choose a puzzle.</summary>
public enum ParentalGateSource
{
    Default = 0,
    Cross = 1,
    RateUs = 3,
    Site = 4,
    Support = 5,
    Confirm = 6,
    Ads = 7,
}

/// <summary>The puzzle that a gate asks.</summary>
public enum ParentalGateLogic
{
    None = 0,
    Sum = 1,
    Numbers = 2,
    Age = 3,
    Swipe = 4,
}

/// <summary>How a gate dialog ended.</summary>
public enum ParentalGateCloseAction
{
    None = 0,

    /// <summary>The last allowed attempt failed.</summary>
    Auto = 1,

    /// <summary>The close button, the backdrop or the back key was pressed.</summary>
    Manual = 2,
    Success = 3,
}
