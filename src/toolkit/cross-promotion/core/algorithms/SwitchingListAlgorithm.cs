namespace Quil.ToolKit.CrossPromotion.Lists;

/// <summary>The algorithms by their numbers in the remote settings.</summary>
public enum SwitchingListAlgorithm
{
    Shifting,
    Weights,
    UniformDistribution,
}
