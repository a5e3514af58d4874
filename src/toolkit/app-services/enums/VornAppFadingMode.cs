namespace Quil.ToolKit.Enums;

/// <summary>The direction of a full-screen fade, and whether it continues an earlier one.</summary>
public enum VornAppFadingMode
{
    In = 0,
    InContinued = 1,
    Out = 2,
    OutContinued = 3,
}
