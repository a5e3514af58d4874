namespace Quil.Engine;

/// <summary>
/// Gives back the memory that a scene left behind. Once a scene runs, the game allocates next to nothing, so the
/// collector would not run again, and the garbage of the loading and the room the collector had set aside would stay.
/// </summary>
internal static class Settling
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Long enough for a scene's bundles and first pictures to have come in.</summary>
    private const double QuietSeconds = 3;

    /// <summary>Less allocated since the last collection here is not worth a full collection.</summary>
    private const long WorthReturning = 4 << 20;

    /// <summary>
    /// Between a scene and the next: what the old one held is garbage now, and once it is collected the new scene is built
    /// in its room instead of beside it.
    /// </summary>
    internal static void BetweenScenes()
    {
        if (Host.Current.SettlesMemory)
            Collect(takesSoundBack: false);
    }

    /// <summary>For the end of a frame: a full collection a while after a scene load, if it allocated much since the last.</summary>
    internal static void Check()
    {
        var start = Time.UnscaledSceneStart;
        if (start == Game.SeenScene || Time.UnscaledExact - start < QuietSeconds || !Host.Current.SettlesMemory)
            return;

        Game.SeenScene = start;
        if (GC.GetTotalAllocatedBytes() - Game.SettledAllocation >= WorthReturning)
            Collect(takesSoundBack: true);
    }

    /// <summary>More than the pauses of the trimming and the collection: the mixing thread may wait for the C heap's lock
    /// meanwhile, and is stopped for the collector's short pauses.</summary>
    private const float SoundAheadSeconds = 0.15f;

    /// <summary>Longer than the collection takes on a busy machine; past it the collection is let run on by itself.</summary>
    private static readonly TimeSpan CollectionPatience = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Collects with sound queued ahead. What is still queued of it after a collection at rest is taken back, since a sound
    /// started then would be heard behind it; between scenes it is left to play, since the new scene is built next, and the
    /// collections of its young objects stop the mixing thread for moments: taken back there too, the sound through a
    /// sound server on a busy machine had 5 holes of 5 to 21 ms in two and a half minutes, each a second or two into a new
    /// scene, where it had none either way.
    /// </summary>
    private static void Collect(bool takesSoundBack)
    {
        AudioOutput.QueueAhead(SoundAheadSeconds, isTakenBack: takesSoundBack);
        try
        {
            // First, since the collector takes some megabytes more while it collects.
            Host.Current.ReturnFreedNativeMemory();
            Graphics.Round.Shrink();
            LookChanges.Current.Forget();
            UnusedAssets.Collect(CollectBesideTheGame);
            Game.SettledAllocation = GC.GetTotalAllocatedBytes();
        }
        finally
        {
            if (takesSoundBack)
                AudioOutput.TakeBackAhead();
        }
    }

    /// <summary>
    /// A full collection that runs beside the game's threads, waited for until it has ended. One that stopped them all to
    /// compact the heap stopped the mixing thread too, for a third of a second on a busy machine, longer than the sound
    /// queued ahead of it; this one stops them only for moments, and the heap's free room is used by what comes next.
    /// </summary>
    private static void CollectBesideTheGame()
    {
        // Where the collector runs none beside the game, or cannot just then, it stops the threads after all and has ended.
        // A collection numbers itself from the count of collections when it begins, so one numbered past that count began
        // after the ask. One that another thread began before, still running, takes the ask in its place and may end first,
        // and what became garbage while it ran can outlive it: then the collection is asked for again.
        static long LastFull() =>
            Math.Max(GC.GetGCMemoryInfo(GCKind.Background).Index, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
        var asked = GC.CollectionCount(0);
        var seen = LastFull();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        for (var waited = TimeSpan.Zero; LastFull() <= asked && waited < CollectionPatience; waited += Nap)
        {
            if (LastFull() != seen)
            {
                seen = LastFull();
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
            }

            Thread.Sleep(Nap);
        }
    }

    private sealed class State
    {
        /// <summary>The start of the last scene that was looked at.</summary>
        public double? SeenScene;
        public long SettledAllocation;
    }
}
