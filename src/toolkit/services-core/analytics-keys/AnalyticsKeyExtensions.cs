/*
 * Filters a sequence lazily by each item's index in the source, without looking at the item.
 */
namespace Quil.ToolKit.AnalyticsKeys.Extensions;

/// <summary>Picks parts by their position.</summary>
public static class AnalyticsKeyExtensions
{
    public static IEnumerable<T> WhereIndex<T>(this IEnumerable<T> source, Func<int, bool> predicate) =>
        source.Where((_, index) => predicate(index));
}
