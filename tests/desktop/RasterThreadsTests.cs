using System.Globalization;
using Glyphora.Desktop;
using Glyphora.Tests.Rendering;

namespace Glyphora.Tests.Window;

public sealed class RasterThreadsTests : RenderTest
{
    [Theory]
    [InlineData("0-14", "13,14")]
    [InlineData("0,1,2", "1,2")]
    [InlineData("3,70,900", "70,900")]
    [InlineData("0,1", null)]
    [InlineData("5", null)]
    public void AtRestTheLastTwoProcessorsAreKeptWhereThereAreMore(string allowed, string? resting)
    {
        var narrowed = RasterThreads.Narrowed(Mask(allowed), 2);
        Assert.Equal(resting is null ? null : Mask(resting), narrowed);
    }

    [Theory]
    [InlineData(1, 0.2, 1)]
    [InlineData(1, 0.45, 1)]
    [InlineData(1, 0.6, 2)]
    [InlineData(1, 3.0, 2)]
    [InlineData(2, 0.9, 2)]
    [InlineData(2, 0.4, 2)]
    [InlineData(2, 0.3, 1)]
    [InlineData(2, 0.0, 1)]
    public void AtRestTheThreadsShareOneProcessorWhileItHasRoomAndTwoWhenItIsBusy(int sharing, double busy, int next) =>
        Assert.Equal(next, RasterThreads.SharingNext(sharing, busy));

    // At rest one frame in two or three is drawn: enough frames for the threads to move.
    private const int RestingFrames = 3 * (RasterThreads.PicturesBeforeMoving + 1);

    [GameFact]
    public void TheDriversThreadsShareOneProcessorAtRestAndHaveThemAllBackBeforeAFrameInPlayDraws()
    {
        var device = Offscreen.Device;
        var allowed = Processors("self");
        device.RestsRasterThreads = true;
        AddCamera(Color.Black);
        var mover = AddSquare(default, 40, Color.Red);
        var probe = new SceneObject("Probe").Add<Idle>();
        void Frames(int count, bool input = false)
        {
            for (var i = 0; i < count; i++)
            {
                mover.Transform.Position = new(i % 7, 0, 0);
                OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: input && i == 0));
            }
        }

        // What the threads had while the frame drew, after its cameras and before their draws reached the driver.
        List<List<int>> WhileDrawn(List<string> threads, bool input = false)
        {
            var seen = new List<List<int>>();
            GameLoop.DrawOverFrame(probe, () => seen.AddRange(threads.Select(Processors)));
            Frames(1, input);
            Assert.Equal(threads.Count, seen.Count);
            return seen;
        }

        void AssertEach(IEnumerable<string> threads, IEnumerable<int> processors) =>
            Assert.All(threads, thread => Assert.Equal(processors, Processors(thread)));

        try
        {
            // The first pictures at rest, as at the start, are drawn on every processor.
            Frames(30);
            var threads = DriverThreads();
            AssertEach(threads, allowed);
            Frames(RestingFrames);

            // Where there is nothing to move, as on a graphics card, with one processor or with the driver's threads
            // turned off, the threads are left alone.
            if (!device.RestsRasterThreads || allowed.Count <= 1
                || Environment.GetEnvironmentVariable("LP_NUM_THREADS") == "0")
            {
                AssertEach(threads, allowed);
                return;
            }

            // The game's own thread keeps off the processor that they share.
            Assert.NotEmpty(threads);
            Assert.True(DrawingRate.IsResting);
            AssertEach(threads, allowed.TakeLast(1));
            AssertEach(["self"], allowed.SkipLast(1));

            // Given back for the frame of the input, and for a moment watched.
            var all = threads.Append("self").ToList();
            Assert.All(WhileDrawn(all, input: true), seen => Assert.Equal(allowed, seen));
            Frames(RestingFrames);
            AssertEach(threads, allowed.TakeLast(1));
            DrawingRate.Watch(1);
            Assert.All(WhileDrawn(all), seen => Assert.Equal(allowed, seen));

            Frames(RestingFrames);
            AssertEach(threads, allowed.TakeLast(1));
            AssertEach(["self"], allowed.SkipLast(1));
            device.RestsRasterThreads = false;
            AssertEach(all, allowed);
        }
        finally
        {
            device.RestsRasterThreads = false;
        }
    }

    private static ulong[] Mask(string processors)
    {
        var mask = new ulong[16];
        foreach (var processor in Parse(processors))
            mask[processor / 64] |= 1ul << (processor % 64);

        return mask;
    }

    /// <summary>The driver's raster threads of this process.</summary>
    private static List<string> DriverThreads() => Directory.EnumerateDirectories("/proc/self/task")
        .Where(task => NameOf(task).StartsWith("llvmpipe-", StringComparison.Ordinal))
        .Select(Path.GetFileName).ToList()!;

    /// <summary>A thread's name; none for one that ended since it was listed, as the other tests' threads do.</summary>
    private static string NameOf(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm"));
        }
        catch (Exception ended) when (ended is DirectoryNotFoundException or FileNotFoundException or IOException)
        {
            return "";
        }
    }

    /// <summary>The processors that a thread of this process, or "self", may run on, as the kernel lists them.</summary>
    private static List<int> Processors(string thread)
    {
        var status = File.ReadAllLines(thread == "self" ? "/proc/thread-self/status" : $"/proc/self/task/{thread}/status");
        return Parse(status.First(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal)).Split(':')[1].Trim());
    }

    private sealed class Idle : Behaviour;

    /// <summary>A list such as "0-3,8,10-11".</summary>
    private static List<int> Parse(string list) => list.Split(',').SelectMany(part =>
    {
        var ends = part.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray();
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }).ToList();
}
