using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>
/// The threads on which a driver that draws on the processor rasterizes, on Linux, kept to a few processors while the game
/// rests. Each of them wakes for every batch of work it is handed, and spread over many processors they take more processor
/// time for the same pixels than on a few: at rest, where a picture has two frames or more to be drawn in, the game took a
/// sixth to a third less of the processor with them on two. Before the first frame drawn in play each has the processors
/// back that it had, so that the frames there are drawn on all of them.
/// </summary>
public sealed unsafe partial class RasterThreads
{
    /// <summary>How many processors the raster threads share at rest.</summary>
    public const int RestingProcessors = 2;

    /// <summary>
    /// The pictures drawn at rest, two seconds of them, before the threads move: the game starts at rest, and its first
    /// pictures, on a computer still busy starting it, come sooner with every processor that the scheduler can choose.
    /// </summary>
    public const int PicturesBeforeMoving = 60;

    private const string Tasks = "/proc/self/task";
    private const string NamePrefix = "llvmpipe-";

    // The kernel's set of processors: a bit for each of the first 1024.
    private const int MaskWords = 16;

    private readonly ulong[]? resting;
    private readonly List<(int Thread, ulong[] Processors)> narrowed = [];
    private int restingPictures;
    private bool isNarrow;

    /// <summary>At rest the raster threads share the last processors of those that the calling thread may run on.</summary>
    public RasterThreads()
    {
        var allowed = new ulong[MaskWords];
        if (Processors(0, allowed))
            resting = Narrowed(allowed, RestingProcessors);
    }

    /// <summary>
    /// The set of the last <paramref name="count"/> processors of an allowed set, or null where it holds no more than that
    /// and there is nothing to narrow.
    /// </summary>
    public static ulong[]? Narrowed(ReadOnlySpan<ulong> allowed, int count)
    {
        var found = 0;
        foreach (var word in allowed)
            found += BitOperations.PopCount(word);

        if (found <= count)
            return null;

        var mask = new ulong[allowed.Length];
        for (var bit = (allowed.Length * 64) - 1; count > 0; bit--)
        {
            if ((allowed[bit / 64] & (1ul << (bit % 64))) != 0)
                (mask[bit / 64], count) = (mask[bit / 64] | (1ul << (bit % 64)), count - 1);
        }

        return mask;
    }

    /// <summary>
    /// Told of each picture whether the game rests: keeps the raster threads to a few processors once it has rested for
    /// <see cref="PicturesBeforeMoving"/> pictures, and gives them all back as soon as it does not. They are looked for as
    /// they move, and a thread that ended, or one that may not be moved, is left as it is.
    /// </summary>
    public void Follow(bool isResting)
    {
        restingPictures = isResting ? restingPictures + 1 : 0;
        if (resting is null || (isResting ? restingPictures != PicturesBeforeMoving : !isNarrow))
            return;

        isNarrow = isResting;
        if (isResting)
        {
            foreach (var thread in Find())
            {
                var own = new ulong[MaskWords];
                if (Processors(thread, own) && Move(thread, resting))
                    narrowed.Add((thread, own));
            }

            return;
        }

        foreach (var (thread, own) in narrowed)
            Move(thread, own);

        narrowed.Clear();
    }

    /// <summary>
    /// The ids of the process's raster threads, by the names that the driver gives them; those found before the kernel's
    /// list of them could no longer be read, which leaves the rest where they are.
    /// </summary>
    private static List<int> Find()
    {
        var found = new List<int>();
        try
        {
            foreach (var task in Directory.EnumerateDirectories(Tasks))
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(NamePrefix, StringComparison.Ordinal))
                    found.Add(int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A thread ended meanwhile, or the list is not ours to read.
        }

        return found;
    }

    /// <summary>Reads the processors that a thread may run on.</summary>
    private static bool Processors(int thread, ulong[] into)
    {
        fixed (ulong* mask = into)
            return GetAffinity(thread, (nuint)(into.Length * sizeof(ulong)), mask) == 0;
    }

    private static bool Move(int thread, ulong[] processors)
    {
        fixed (ulong* mask = processors)
            return SetAffinity(thread, (nuint)(processors.Length * sizeof(ulong)), mask) == 0;
    }

    [LibraryImport("libc", EntryPoint = "sched_getaffinity")]
    private static partial int GetAffinity(int thread, nuint size, ulong* mask);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static partial int SetAffinity(int thread, nuint size, ulong* mask);
}
