namespace Glyphora.Tests;

/// <summary>What a stretch of a game's frames allocates on the game's thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes that the frames allocate in any of a few tries. The test process plays many games at once, and a
    /// whole run once counted a steady frame some 7 KB in one stretch that it never allocates alone; a cost of every frame
    /// shows in every try.
    /// </summary>
    public static long Fewest(Action frames, int tries = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < tries && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
