namespace Quil.Engine;

/// <summary>
/// Gives back the memory that loading a scene left behind. Once a scene runs, the game allocates next to nothing, so the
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
    private static long settledBytes;

    /// <summary>For the end of a frame: a full collection a while after a scene load, if the heap grew since the last.</summary>
    internal static void Check()
    {
        var start = Time.UnscaledSceneStart;
        if (start == seenScene || Time.UnscaledExact - start < QuietSeconds || !Host.Current.SettlesMemory)
            return;

        seenScene = start;
        if (GC.GetTotalMemory(forceFullCollection: false) - settledBytes < WorthReturning)
            return;

        // First, since the collector takes some megabytes more while it compacts.
        Host.Current.ReturnFreedNativeMemory();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        settledBytes = GC.GetTotalMemory(forceFullCollection: false);
    }
}
