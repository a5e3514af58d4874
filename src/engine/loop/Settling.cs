namespace Quil.Engine;

/// <summary>
/// Gives back the memory that a scene left behind. Once a scene runs, the game allocates next to nothing, so the
/// collector would not run again, and the garbage of the loading and the room the collector had set aside would stay.
/// </summary>
internal static class Settling
{
    /// <summary>Long enough for a scene's bundles and first pictures to have come in.</summary>
    private const double QuietSeconds = 3;

    /// <summary>Less allocated since the last collection here is not worth the pause of compacting the heap.</summary>
    private const long WorthReturning = 4 << 20;

    /// <summary>The start of the last scene that was looked at.</summary>
    private static double? seenScene;
    private static long settledAllocation;

    /// <summary>
    /// Between a scene and the next: what the old one held is garbage now, and once it is collected the new scene is built
    /// in its room instead of beside it.
    /// </summary>
    internal static void BetweenScenes()
    {
        if (Host.Current.SettlesMemory)
            Collect();
    }

    /// <summary>For the end of a frame: a full collection a while after a scene load, if it allocated much since the last.</summary>
    internal static void Check()
    {
        var start = Time.UnscaledSceneStart;
        if (start == seenScene || Time.UnscaledExact - start < QuietSeconds || !Host.Current.SettlesMemory)
            return;

        seenScene = start;
        if (GC.GetTotalAllocatedBytes() - settledAllocation >= WorthReturning)
            Collect();
    }

    /// <summary>More than the longest of these collections, which stops the thread that mixes the sound too.</summary>
    private const float SoundAheadSeconds = 0.15f;

    private static void Collect()
    {
        // First, since the collector takes some megabytes more while it compacts.
        Host.Current.ReturnFreedNativeMemory();
        Graphics.Round.Shrink();
        UnusedAssets.Collect(static () =>
        {
            AudioOutput.QueueAhead(SoundAheadSeconds);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        });
        settledAllocation = GC.GetTotalAllocatedBytes();
    }
}
