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
    private const long WorthReturning = 8 << 20;

    private static double? loadedAt;
    private static long settledBytes;

    internal static void SceneLoaded() => loadedAt = Host.Current.SettlesMemory ? Time.UnscaledExact : null;

    /// <summary>For the end of a frame: a full collection a while after a scene load, if the heap grew since the last.</summary>
    internal static void Check()
    {
        if (loadedAt is not { } start || Time.UnscaledExact - start < QuietSeconds)
            return;

        loadedAt = null;
        if (GC.GetTotalMemory(forceFullCollection: false) - settledBytes < WorthReturning)
            return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        settledBytes = GC.GetTotalMemory(forceFullCollection: false);
    }
}
