/*
 * Checks the list, text and dictionary helpers and the ring buffer, mostly at their edges:
 * negative and oversized indices, ties, empty input and refused calls. The helpers are tested with
 * small worked inputs. The ring buffer is also compared, step by step, with an ordinary List that
 * receives the same changes.
 */
using Quil.ToolKit.Core.Common.Types;
using Quil.ToolKit.Extensions.Code;

namespace Glyphora.Tests.Foundation;

public class CollectionTests
{
    /// <summary>
    /// Negative positions count from the end and both ends are clamped: in "hello", -2 becomes 3
    /// and 100 becomes 5, giving "lo". A start behind the end gives an empty range, not an error.
    /// </summary>
    [Theory]
    [InlineData(-2, 100, "lo")]
    [InlineData(1, -1, "ell")]
    [InlineData(-10, 2, "he")]
    [InlineData(3, 1, "")]
    public void RangesCountFromEitherEndAndAreClamped(int start, int end, string expected)
    {
        Assert.Equal(expected, "hello".Slice(start, end));
        foreach (var list in new IList<char>[] { "hello".ToArray(), "hello".ToList() })
        {
            Assert.Equal(expected, list.Slice(start, end));
            list.Fill('*', start, end);
            Assert.Equal(new string('*', expected.Length), list.Slice(start, end));
            // The count shows that Fill wrote nothing outside the range.
            Assert.Equal(expected.Length, list.Count(each => each == '*'));
        }
    }

    /// <summary>
    /// BinarySearch answers -1 for a missing key, while InsertionSearch answers where it belongs:
    /// 25 goes to place 2, and 35 to 3, the length of the list.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 0)]
    [InlineData(20, 1, 1)]
    [InlineData(25, -1, 2)]
    [InlineData(35, -1, 3)]
    public void SearchesSortedLists(int key, int found, int place)
    {
        int[] sorted = [10, 20, 30];
        Assert.Equal((found, place), (sorted.BinarySearch(key, (a, b) => a - b), sorted.InsertionSearch(key, (a, b) => a - b)));
    }

    /// <summary>
    /// The search walks downhill from the start and stops where no neighbour is smaller. In the
    /// first row it stays on 4 although 1 lies further off. Between equal neighbours it goes right,
    /// a plateau stops it, NaN is left for a number, a start of 9 is clamped to the last index, and
    /// an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 5, 4, 6, 7 }, 2, 2)]
    [InlineData(new[] { 9f, 8, 6, 5, 7 }, 2, 3)]
    [InlineData(new[] { 9f, 5, 6, 5, 9 }, 2, 3)]
    [InlineData(new[] { 3f, 2, 2, 1, 0 }, 0, 1)]
    [InlineData(new[] { float.NaN, 7, 8 }, 0, 1)]
    [InlineData(new[] { 0f, 4, 2, 3 }, 9, 2)]
    [InlineData(new float[0], 1, -1)]
    public void FindsTheNearestLocalMinimum(float[] values, int start, int expected) =>
        Assert.Equal(expected, values.FindMinimum(start, value => value).Index);

    [Fact]
    public void AGlobalSearchClimbsOverHills() =>
        Assert.Equal((3, 1f), new[] { 3f, 2, 5, 1, 1 }.FindMinimum(value => value, 0, 4, global: true));

    [Fact]
    public void SplitsAtEveryKindOfLineBreakAndMergesDictionaries()
    {
        // Both "\r\n" and "\n\r" count as one break, but "\n\n" as two, hence the empty line.
        Assert.Equal(["a", "b", "c", "d", "", "e"], "a\r\nb\n\rc\rd\n\ne".SplitLines());
        var merged = new Dictionary<int, int> { [1] = 1 }.Update(new Dictionary<int, int> { [1] = 7, [2] = 7 }, overwrite: false);
        Assert.Equal([1, 7, -1], [merged.Get(1), merged.Get(2), merged.Get(3, -1)]);
    }

    [Fact]
    public void ARingBufferBehavesLikeAListThroughGrowthAndWrapping()
    {
        // The fixed seed makes a failure repeatable.
        var (ring, list, random) = (new RingBuffer<int>(), new List<int>(), new Random(5));
        for (var step = 0; step < 2000; step++)
        {
            // Insertions prevail for 200 steps and removals for the next 200, so the buffer grows
            // and shrinks repeatedly. An empty list forces an insertion, as there is nothing to
            // remove.
            if (list.Count == 0 || random.Next(100) < (step % 400 < 200 ? 65 : 35))
            {
                var index = random.Next(list.Count + 1);
                ring.Insert(index, step);
                list.Insert(index, step);
            }
            else
            {
                var index = random.Next(list.Count);
                // The same element counted from the end: with 5 items, index 3 becomes -2.
                ring.RemoveAt(index - list.Count);
                list.RemoveAt(index);
            }

            if (step % 97 == 0)
                ring.TrimExcess();
            Assert.Equal(list.ToArray(), ring.ToArray());
        }
    }

    [Fact]
    public void AFullRingBufferOfFixedSizeDropsTheOtherEnd()
    {
        var ring = new RingBuffer<int>(3) { 1, 2, 3, 4 };
        Assert.Equal([2, 3, 4], ring);
        ring.AddFirst(0);
        Assert.Equal([0, 2, 3], ring);

        // A capacity below the count drops nothing, and from here on the buffer grows instead of
        // discarding: two more items make five.
        ring.Capacity = 2;
        ring.AddRange([5, 6]);
        Assert.Equal([0, 2, 3, 5, 6], ring);
        Assert.Equal((8, 6), (ring.Capacity, ring[-1]));
    }

    [Fact]
    public void ARefusedOperationLeavesTheRingBufferAsItWas()
    {
        var ring = new RingBuffer<int>([1, 2]);

        // Each call goes just beyond what is allowed for two items; the pops afterwards show that
        // both are still in place.
        Assert.Throws<IndexOutOfRangeException>(() => ring[-3]);
        Assert.Throws<IndexOutOfRangeException>(() => ring.Insert(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.RemoveFirst(3));
        Assert.Throws<InvalidOperationException>(() => ring.RemoveLast(-1));
        Assert.Equal([1, 2], [ring.PopFirst(), ring.PopLast()]);
        Assert.Equal("Buffer is empty", Assert.Throws<InvalidOperationException>(() => ring.PopFirst()).Message);
    }
}
