using System.CommandLine;
using System.Globalization;

namespace Glyphora.Playtest;

/// <summary>
/// <c>./playtest rest</c>: a game of the first letter left waiting for a tap, drawn at the rate that a window draws it, and
/// the processor time that its frames took, on the game's thread and on the software driver's raster threads, with the
/// pixels that they wrote and the triangles that they sent. The game's clock steps a sixtieth of a second a frame whatever
/// the frames take, so with the same seed the same scene is drawn from run to run: the pixels and triangles of two programs
/// compare exactly, though the processor's times swing with whatever else the computer does.
/// </summary>
public sealed class RestCommand : SessionCommand
{
    private const float Settle = 5;

    private readonly Option<string> game = GameOption(required: true);

    private readonly Option<float> seconds = new("--seconds")
    {
        Description = "How long the game waits, in its own seconds.",
        DefaultValueFactory = _ => 30,
    };

    public RestCommand()
        : base("rest", "Measures the processor's work on a game left waiting for a tap.")
    {
        Add(game);
        Add(seconds);
    }

    protected override int Run(ParseResult given, SessionOptions options) => Session.Run(options, session =>
    {
        var (tick, drawn, samples, triangles, redrawn, copied) = (session.RunFrame, 0, 0L, 0L, 0.0, 0.0);
        session.RunFrame = mustDraw =>
        {
            var draws = DrawingRate.ShouldDraw(Input.HasPendingEvents) || mustDraw;
            session.Device.BeginCountingSamples();
            tick(draws);
            if (draws)
            {
                session.FinishDrawing();
                (drawn, triangles) = (drawn + 1, triangles + Graphics.Triangles);
                (redrawn, copied) = (redrawn + Graphics.RedrawnShare, copied + Graphics.CopiedShare);
            }

            samples += session.Device.EndCountingSamples();
        };

        session.ReachStartScreen();
        session.StartGame(Round.Games[given.GetValue(game)!], 1);
        session.Wait(Settle);
        var (before, drawnBefore, clock) = (ThreadTimes.Read(), drawn, session.Seconds);
        (samples, triangles, redrawn, copied) = (0, 0, 0, 0);
        session.Wait(given.GetValue(seconds));
        var (after, pictures, span) = (ThreadTimes.Read(), drawn - drawnBefore, session.Seconds - clock);
        var screen = (double)Display.Width * Display.Height / Math.Max(pictures, 1);
        var work = $"{samples / Math.Max(pictures, 1)} pixels written ({redrawn * screen:0} redrawn, {copied * screen:0} of them "
            + $"copied) and {triangles / Math.Max(pictures, 1)} triangles a picture";

        // Shares of one core, had the frames come a sixtieth of a second apart, as in a window.
        string Share(double taken) => (100 * taken / span).ToString("0.0", CultureInfo.InvariantCulture);
        string PerPicture(double taken) => (1000 * taken / Math.Max(pictures, 1)).ToString("0.00", CultureInfo.InvariantCulture);
        var (main, raster) = (after.Main - before.Main, after.Raster - before.Raster);
        return $"rest, {given.GetValue(game)}: {pictures / span:0.0} pictures a second; % of one core: main {Share(main)}, "
            + $"raster {Share(raster)}, both {Share(main + raster)}; ms a picture: main {PerPicture(main)}, raster {PerPicture(raster)}; "
            + work;
    });

    /// <summary>The processor seconds of the calling thread and of the software driver's raster threads, from the kernel.</summary>
    private readonly record struct ThreadTimes(double Main, double Raster)
    {
        // The kernel counts in ticks of a hundredth of a second.
        private const double TickSeconds = 0.01;

        public static ThreadTimes Read()
        {
            var raster = 0L;
            foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (Ticks(Path.Combine(task, "stat")) is ("llvmpipe", var ticks))
                    raster += ticks;
            }

            return new(Ticks("/proc/thread-self/stat")?.Ticks * TickSeconds ?? 0, raster * TickSeconds);
        }

        /// <summary>A thread's name, without its number, and its ticks in user and kernel mode; null once it has ended.</summary>
        private static (string Name, long Ticks)? Ticks(string stat)
        {
            string text;
            try
            {
                text = File.ReadAllText(stat);
            }
            catch (IOException)
            {
                return null;
            }

            var (open, close) = (text.IndexOf('('), text.LastIndexOf(')'));
            var fields = text[(close + 2)..].Split(' ');
            var name = text[(open + 1)..close].Split('-')[0];
            return (name, long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture));
        }
    }
}
