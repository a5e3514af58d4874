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
        var narrowed = RasterThreads.Narrowed(Mask(allowed), RasterThreads.RestingProcessors);
        Assert.Equal(resting is null ? null : Mask(resting), narrowed);
    }

    [GameFact]
    public void TheDriversThreadsShareTwoProcessorsAtRestAndHaveThemAllBackAtTheFirstInput()
    {
        var device = Offscreen.Device;
        var allowed = Processors("self");
        device.RestsRasterThreads = true;
        AddCamera(Color.Black);
        var mover = AddSquare(default, 40, Color.Red);
        void Frames(int count, bool input)
        {
            for (var i = 0; i < count; i++)
            {
                mover.Transform.Position = new(i % 7, 0, 0);
                OffscreenHost.Tick(DrawingRate.ShouldDraw(hasInput: input && i == 0));
            }
        }

        try
        {
            // Where there is nothing to narrow, as on a graphics card or two processors, the threads are left alone.
            Frames(90, input: false);
            var threads = DriverThreads();
            if (!device.IsSoftware || threads.Count == 0 || allowed.Count <= RasterThreads.RestingProcessors)
            {
                Assert.All(threads, thread => Assert.Equal(allowed, Processors(thread)));
                return;
            }

            Assert.True(DrawingRate.IsResting);
            Assert.All(threads, thread => Assert.Equal(allowed.TakeLast(RasterThreads.RestingProcessors), Processors(thread)));

            Frames(1, input: true);
            Assert.All(threads, thread => Assert.Equal(allowed, Processors(thread)));

            Frames(90, input: false);
            device.RestsRasterThreads = false;
            Assert.All(threads, thread => Assert.Equal(allowed, Processors(thread)));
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
        .Where(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal))
        .Select(Path.GetFileName).ToList()!;

    /// <summary>The processors that a thread of this process, or "self", may run on, as the kernel lists them.</summary>
    private static List<int> Processors(string thread)
    {
        var status = File.ReadAllLines(thread == "self" ? "/proc/thread-self/status" : $"/proc/self/task/{thread}/status");
        return Parse(status.First(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal)).Split(':')[1].Trim());
    }

    /// <summary>A list such as "0-3,8,10-11".</summary>
    private static List<int> Parse(string list) => list.Split(',').SelectMany(part =>
    {
        var ends = part.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToArray();
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }).ToList();
}
