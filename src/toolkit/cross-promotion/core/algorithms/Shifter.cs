/*
 * Rotates the list by visits: Pick shows its valid head, and Update returns a reordered copy,
 * leaving the state's own list as it was.
 */
using Quil.ToolKit.AppsIdentifiers;

namespace Quil.ToolKit.CrossPromotion.Lists.Algorithms;

/// <summary>Promotes the head of the list. An app that was opened moves behind the next few.</summary>
public sealed class Shifter(State state, int shiftValue) : IPriorityListStorage
{
    public List<TagInfo> Pick(int count) => [.. state.ValidEntries().Take(count)];

    public List<TagInfo> Update(AppIdentifierInfo appIdentifier)
    {
        List<TagInfo> tags = [.. state.CurrentTags];
        var valid = state.ValidEntries();
        var place = valid.FindIndex(entry => entry.tag == appIdentifier.AnalyticsTag);
        var wasShown = place >= 0 && place < state.CrossManager.GetPromosCountForCurrentLanguage();
        // With A, B, C, D and a shift of 2, opening A makes C the overtaker and gives B, C, A, D.
        // The last valid entry has no overtaker and stays.
        if (wasShown && valid.Skip(place + 1).Take(shiftValue).LastOrDefault() is { } overtaker)
        {
            tags.Remove(valid[place]);
            tags.Insert(tags.IndexOf(overtaker) + 1, valid[place]);
        }

        return tags;
    }
}
