using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.Extensions.Code;

/// <summary>Slices, fills and searches of lists. In a range a negative index counts from the end.</summary>
public static class CollectionExtensions
{
    private static readonly (int Index, float Value) NotFound = (-1, float.NaN);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) => collection is not { Count: > 0 };
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? enumerable) => enumerable?.None() ?? true;
    public static bool None<T>(this IEnumerable<T> enumerable) => !enumerable.Any();
    public static bool None<T>(this IEnumerable<T> enumerable, Func<T, bool> match) => !enumerable.Any(match);

    public static T[] Slice<T>(this IList<T> list, int start, int end = int.MaxValue)
    {
        var (first, length) = ClampRange(start, end, list.Count);
        var slice = new T[length];
        if (list is T[] array)
        {
            Array.Copy(array, first, slice, 0, length);
            return slice;
        }

        for (var i = 0; i < length; i++)
            slice[i] = list[first + i];
        return slice;
    }

    public static void Fill<T>(this IList<T> list, T value, int start = 0, int end = int.MaxValue)
    {
        var (first, length) = ClampRange(start, end, list.Count);
        if (list is T[] array)
        {
            Array.Fill(array, value, first, length);
            return;
        }

        for (var i = 0; i < length; i++)
            list[first + i] = value;
    }

    /// <summary>The index of an element equal to the key in a sorted list, or -1.</summary>
    public static int BinarySearch<T, TKey>(
        this IList<T> list, TKey key, Func<TKey, T, int> comparer, int indexMin = 0, int indexMax = int.MaxValue) =>
        Math.Max(Search(list, key, comparer, indexMin, indexMax), -1);

    /// <summary>The index of an element equal to the key in a sorted list, or else where the key would go.</summary>
    public static int InsertionSearch<T, TKey>(
        this IList<T> list, TKey key, Func<TKey, T, int> comparer, int indexMin = 0, int indexMax = int.MaxValue)
    {
        if (list.Count == 0 || indexMax < 0)
            return 0;

        var index = Search(list, key, comparer, indexMin, indexMax);
        return index < 0 ? ~index : index;
    }

    /// <summary>
    /// Walks from start to end, both included, past any NaN: to the first local minimum or, when global, to the lowest of all.
    /// </summary>
    public static (int Index, float Value) FindMinimum<T>(
        this IList<T> list, Func<T, float> metric, int start = 0, int end = int.MaxValue, bool global = true)
    {
        if (list.Count == 0)
            return NotFound;

        (start, end) = (Math.Clamp(start, 0, list.Count - 1), Math.Clamp(end, 0, list.Count - 1));
        var best = (Index: start, Value: metric(list[start]));
        for (var index = start; index != end;)
        {
            index += Math.Sign(end - start);
            var value = metric(list[index]);
            if (float.IsNaN(value))
                continue;
            if (value < best.Value || float.IsNaN(best.Value))
                best = (index, value);
            else if (!global)
                break;
        }

        return best;
    }

    /// <summary>The lower of the local minima on either side of an index; the nearer when they are equal.</summary>
    public static (int Index, float Value) FindMinimum<T>(this IList<T> list, int start, Func<T, float> metric)
    {
        var last = list.Count - 1;
        if (start <= 0)
            return list.FindMinimum(metric, 0, last, global: false);

        var down = list.FindMinimum(metric, start, 0, global: false);
        if (start >= last)
            return down;

        var up = list.FindMinimum(metric, start + 1, last, global: false);
        return up.Value < down.Value || (up.Value == down.Value && up.Index - start <= start - down.Index) ? up : down;
    }

    internal static (int Start, int Length) ClampRange(int start, int end, int count)
    {
        return (Resolve(start), Math.Max(Resolve(end) - Resolve(start), 0));

        int Resolve(int index) => Math.Clamp(index < 0 ? index + count : index, 0, count);
    }

    // Answers a missing key with the complement of its place.
    private static int Search<T, TKey>(IList<T> list, TKey key, Func<TKey, T, int> comparer, int indexMin, int indexMax)
    {
        var (low, high) = (Math.Max(indexMin, 0), Math.Min(indexMax, list.Count - 1));
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            var order = comparer(key, list[middle]);
            if (order == 0)
                return middle;
            (low, high) = order < 0 ? (low, middle - 1) : (middle + 1, high);
        }

        return ~low;
    }
}
