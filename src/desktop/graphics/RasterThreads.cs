using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Glyphora.Desktop;

/// <summary>
/// The threads on which a driver that draws on the processor rasterizes, on Linux, kept to few processors while the game
/// rests. Each of them wakes for every batch of work it is handed, and spread over many processors they take more processor
/// time for the same pixels than on few: at rest, where a picture has two frames or more to be drawn in, they took a fifth
/// less of the processor on one than on two, and a sixth to a third less on two than on all. So at rest they share one, as
/// long as it has room to spare; where they keep it busier than <see cref="BusiestShare"/>, as on a slow computer, two.
/// Before the first frame drawn in play each has the processors back that it had, so that the frames there are drawn on
/// all of them.
/// </summary>
public sealed unsafe partial class RasterThreads
{
    /// <summary>How many processors the raster threads share at rest, at most.</summary>
    public const int RestingProcessors = 2;

    /// <summary>
    /// The pictures drawn at rest, two seconds of them, before the threads move: the game starts at rest, and its first
    /// pictures, on a computer still busy starting it, come sooner with every processor that the scheduler can choose.
    /// </summary>
    public const int PicturesBeforeMoving = 60;

    /// <summary>
    /// The share of one processor that the raster threads may keep busy at rest and still share one: at half, a picture is
    /// done in half the time it has on average, and one that comes slower than others still has room.
    /// </summary>
    public const double BusiestShare = 0.5;

    /// <summary>
    /// The share of a processor below which threads that share two go back to one. On one they take about a fifth less
    /// than on two, so there they would keep it under a third busy, well below <see cref="BusiestShare"/>, and the two
    /// counts do not take turns.
    /// </summary>
    public const double QuietShare = 0.35;

    // How long the threads' work is weighed before it decides how many processors they share, in seconds: soon enough that
    // a picture too large for one processor is not drawn slowly for long.
    private const double WeighedSeconds = 1;

    // The kernel counts a thread's time in hundredths of a second.
    private const double TickSeconds = 0.01;

    private const string Tasks = "/proc/self/task";
    private const string NamePrefix = "llvmpipe-";

    // The kernel's set of processors: a bit for each of the first 1024.
    private const int MaskWords = 16;

    // The sets of processors to rest on, by how many share them less one; null where there is nothing to narrow.
    private readonly ulong[]?[] resting = new ulong[RestingProcessors][];
    private readonly List<(int Thread, ulong[] Processors)> narrowed = [];
    private readonly ulong[] ownProcessors = new ulong[MaskWords];
    private readonly ulong[] othersProcessors = new ulong[MaskWords];
    private int restingPictures;
    private bool isNarrow;
    private int sharing = 1;
    private long weighedSince;
    private long busySince;

    /// <summary>At rest the raster threads share the last processors of those that the calling thread may run on.</summary>
    public RasterThreads()
    {
        var allowed = new ulong[MaskWords];
        if (!Processors(0, allowed))
            return;

        for (var count = 1; count <= RestingProcessors; count++)
            resting[count - 1] = Narrowed(allowed, count);
    }

    /// <summary>
    /// How many processors threads that shared some should share next, given the share of one processor that they kept busy:
    /// two once one is busier than <see cref="BusiestShare"/>, and one again once two are quieter than <see cref="QuietShare"/>.
    /// </summary>
    public static int SharingNext(int sharing, double busy) =>
        sharing < RestingProcessors && busy > BusiestShare ? sharing + 1
        : sharing > 1 && busy < QuietShare ? sharing - 1
        : sharing;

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
    /// Told of each picture whether the game rests: keeps the raster threads to few processors once it has rested for
    /// <see cref="PicturesBeforeMoving"/> pictures, weighs their work every <see cref="WeighedSeconds"/> while it rests to
    /// choose how many, and gives them all back as soon as it does not. They are looked for as they move, and a thread that
    /// ended, or one that may not be moved, is left as it is.
    /// </summary>
    public void Follow(bool isResting)
    {
        restingPictures = isResting ? restingPictures + 1 : 0;
        if (resting[0] is null)
            return;

        if (!isResting)
        {
            if (isNarrow)
                GiveBack();

            return;
        }

        if (restingPictures == PicturesBeforeMoving)
        {
            Processors(0, ownProcessors);
            foreach (var thread in Find())
            {
                var own = new ulong[MaskWords];
                if (Processors(thread, own))
                    narrowed.Add((thread, own));
            }

            isNarrow = true;
            MoveAll();
        }
        else if (isNarrow && Stopwatch.GetElapsedTime(weighedSince).TotalSeconds >= WeighedSeconds)
        {
            var (busy, now) = (BusyTicks(), Stopwatch.GetTimestamp());
            var seconds = Stopwatch.GetElapsedTime(weighedSince, now).TotalSeconds;
            var next = SharingNext(sharing, (busy - busySince) * TickSeconds / seconds);
            (weighedSince, busySince) = (now, busy);
            if (next != sharing)
            {
                sharing = next;
                MoveAll();
            }
        }
    }

    /// <summary>
    /// Moves the threads to the processors that they share now, and the calling thread, the game's, off them, so that the
    /// two do not take turns on one processor (at rest that cost the game's thread up to a tenth more); then starts weighing
    /// the threads' work there.
    /// </summary>
    private void MoveAll()
    {
        var shared = resting[sharing - 1];
        foreach (var (thread, own) in narrowed)
            Move(thread, shared ?? own);

        var hasOthers = false;
        for (var word = 0; word < MaskWords; word++)
        {
            othersProcessors[word] = ownProcessors[word] & ~(shared?[word] ?? 0);
            hasOthers |= othersProcessors[word] != 0;
        }

        Move(0, hasOthers ? othersProcessors : ownProcessors);
        (weighedSince, busySince) = (Stopwatch.GetTimestamp(), BusyTicks());
    }

    private void GiveBack()
    {
        Move(0, ownProcessors);
        foreach (var (thread, own) in narrowed)
            Move(thread, own);

        narrowed.Clear();
        isNarrow = false;
    }

    /// <summary>The ticks that the threads moved have run for; those that ended count no more.</summary>
    private long BusyTicks()
    {
        var ticks = 0L;
        foreach (var (thread, _) in narrowed)
        {
            try
            {
                var stat = File.ReadAllText($"{Tasks}/{thread}/stat");
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += long.Parse(fields[11], CultureInfo.InvariantCulture)
                    + long.Parse(fields[12], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // The thread ended.
            }
        }

        return ticks;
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
