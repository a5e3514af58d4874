namespace Quil.ToolKit.Enums;

/// <summary>The source that a store link names in its referral.</summary>
public enum VornAppReferalsSource
{
    Push = 0,
    Cross = 1,
    Other = 5,
}
