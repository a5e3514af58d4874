using Quil.ToolKit.AppsIdentifiers;

namespace Quil.ToolKit.CrossPromotion.Lists.Algorithms;

/// <summary>Promotes the apps in random order, and never changes the list.</summary>
public sealed class UniformDistributor(State state) : IPriorityListStorage
{
    public List<TagInfo> Pick(int count)
    {
        var entries = state.ValidEntries().ToArray();
        Chance.Shuffle(entries.AsSpan());
        return [.. entries.Take(count)];
    }

    public List<TagInfo> Update(AppIdentifierInfo appIdentifier) => [.. state.CurrentTags];
}
