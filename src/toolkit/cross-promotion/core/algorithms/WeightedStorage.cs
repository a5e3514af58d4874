/*
 * Picks apps at random in proportion to weights that live in the shared state. Pick first moves
 * weight away from apps that cannot be shown, then serves the spare draws of the current language,
 * then draws anew. Update moves weight too, so both change the entries of the state in place.
 */
using Quil.ToolKit.ApplicationSettings;
using Quil.ToolKit.AppsIdentifiers;
using Quil.ToolKit.Enums;

namespace Quil.ToolKit.CrossPromotion.Lists.Algorithms;

/// <summary>Draws the apps by their weights. An app that was opened gives half of its weight to the others.</summary>
public sealed class WeightedStorage : IPriorityListStorage
{
    /// <summary>
    /// Bounds the loop in Pick, where one dominant weight could keep drawing the same app.
    /// </summary>
    private const int MostDraws = 200;

    private readonly State state;

    // How often each app was drawn when it had already been picked. That earns it the head of a later pick.
    private readonly Dictionary<VornAppUILang, OrderedDictionary<string, int>> spareTags = [];

    public WeightedStorage(State state)
    {
        this.state = state;
        CalculateHelpTagsInfo();
    }

    public List<TagInfo> Pick(int count)
    {
        CalculateHelpTagsInfo();
        var valid = state.ValidEntries();
        count = Math.Min(count, valid.Count);
        spareTags.TryAdd(state.Language, []);
        var spare = spareTags[state.Language];
        var picked = TakeSpare(spare, valid, count);
        for (var draws = 0; picked.Count < count && draws < MostDraws; draws++)
        {
            var drawn = One(valid);
            if (picked.Contains(drawn))
                spare[drawn.tag] = spare.GetValueOrDefault(drawn.tag) + 1;
            else
                picked.Add(drawn);
        }

        // If the draws ran out, the gap is filled in list order; Union keeps the picked apps in
        // front and skips repeats.
        return [.. picked.Union(valid).Take(count)];
    }

    public List<TagInfo> Update(AppIdentifierInfo appIdentifier)
    {
        if (state.CurrentTags.Find(entry => entry.tag == appIdentifier.AnalyticsTag) is { } opened)
            ReduceTagProbability(opened, opened.weight / 2);

        return [.. state.CurrentTags];
    }

    /// <summary>
    /// Takes the apps with the highest counts and lowers each by one. With a at 3, b at 1 and a
    /// count of 1, a is picked and keeps 2. Tags no longer valid go first, or the lookup by First
    /// would throw.
    /// </summary>
    private static List<TagInfo> TakeSpare(OrderedDictionary<string, int> spare, List<TagInfo> valid, int count)
    {
        foreach (var stale in spare.Keys.Except(valid.Select(entry => entry.tag)).ToList())
            spare.Remove(stale);

        var due = spare.OrderByDescending(each => each.Value).Take(count).Select(each => each.Key).ToList();
        foreach (var tag in due.Where(tag => --spare[tag] == 0))
            spare.Remove(tag);

        return due.ConvertAll(tag => valid.First(entry => entry.tag == tag));
    }

    private static TagInfo One(List<TagInfo> entries)
    {
        // Walks down the weights: for 2, 1, 1 and a chance of 0.6, left goes from 2.4 to 0.4 to
        // -0.6, so the second is drawn. The last entry covers rounding. The list must not be
        // empty.
        var left = Chance.Value * entries.Sum(entry => entry.weight);
        return entries.Find(entry => (left -= entry.weight) < 0) ?? entries[^1];
    }

    /// <summary>Shares out the weights of the apps that cannot be shown, this one among them.</summary>
    private void CalculateHelpTagsInfo()
    {
        if (!state.KnowsItsApps)
            return;

        var shown = state.ValidTags.ToHashSet();
        shown.Remove(AppSettings.instance.appInfo.appTag);
        // The filter runs as the loop advances, so weight that a hidden app receives from an
        // earlier one is passed on in its own turn. Emptied entries get nothing back.
        foreach (var entry in state.CurrentTags.Where(entry => entry.weight != 0 && !shown.Contains(entry.tag)))
            ReduceTagProbability(entry, entry.weight);
    }

    /// <summary>
    /// Receivers gain in proportion to their weight: a share of 4 turns 3 and 1 into 6 and 2, up to
    /// the cap. With no receivers the share is lost. A negative share, from a negative weight, adds
    /// nothing to them.
    /// </summary>
    private void ReduceTagProbability(TagInfo chosen, double share)
    {
        chosen.weight -= share;
        var receivers = state.CurrentTags.FindAll(entry => entry.tag != chosen.tag && entry.weight > 0);
        var total = receivers.Sum(entry => entry.weight);
        foreach (var entry in receivers)
            entry.Weight = Math.Min(entry.weight + entry.weight / total * Math.Max(share, 0), TagInfo.MaxWeight);
    }
}
