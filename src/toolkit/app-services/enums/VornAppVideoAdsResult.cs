namespace Quil.ToolKit.Enums;

/// <summary>How a video advertisement ended.</summary>
public enum VornAppVideoAdsResult
{
    reject = -1,
    failed = 0,
    skipped = 1,
    finished = 2,
}
