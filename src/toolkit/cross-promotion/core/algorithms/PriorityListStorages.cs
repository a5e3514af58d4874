/*
 * Maps the remote setting to an algorithm over the given state, and holds the filter through which
 * the algorithms see the list.
 */
using Quil.ToolKit.CrossPromotion.Service.AnalyticsAndSettings;

namespace Quil.ToolKit.CrossPromotion.Lists.Algorithms;

/// <summary>Makes the algorithms.</summary>
public static class PriorityListStorages
{
    /// <summary>
    /// The shift is read once, at creation, so a Shifter keeps its value if the setting changes
    /// later.
    /// </summary>
    public static IPriorityListStorage Create(SwitchingListAlgorithm algorithm, State state) => algorithm switch
    {
        SwitchingListAlgorithm.Shifting => new Shifter(state, CPRemoteSettings.GetShiftingValue()),
        SwitchingListAlgorithm.Weights => new WeightedStorage(state),
        SwitchingListAlgorithm.UniformDistribution => new UniformDistributor(state),
        _ => throw new ArgumentOutOfRangeException(nameof(algorithm), "Unsupported algorithm for switching lists"),
    };

    /// <summary>The first entry of each valid app, in the list's order.</summary>
    internal static List<TagInfo> ValidEntries(this State state)
    {
        // Remove succeeds once per tag, which drops repeats. Weight is tested first, so an entry
        // of weight 0 does not use up its tag for a later one.
        var valid = state.ValidTags.ToHashSet();
        return state.CurrentTags.FindAll(entry => entry.weight > 0 && valid.Remove(entry.tag));
    }
}
