using System.Globalization;
using Glyphora.Desktop;
using Quil.ToolKit.EventTypes;

namespace Glyphora.Playtest;

/// <summary>One run of the real game, offscreen and on a fixed clock. A process holds one in its life.</summary>
public sealed partial class Session
{
    private const string FailureFolder = "artifacts/shots";

    private static readonly Vector2Int DefaultSize = new(1280, 720);

    private readonly OffscreenHost offscreen;
    private readonly FaultWatch faults = new();
    private readonly FixedClock clock = new();
    private int pictures;

    private Session(SessionOptions options, OffscreenHost offscreen)
    {
        (Options, this.offscreen) = (options, offscreen);
        Seed = options.Launch.Seed ?? Random.Shared.Next(1_000_000);
        Dice = new(Seed);
        Hand = new(Tick);
        RunFrame = OffscreenHost.Tick;
        if (options.ChecksDamage)
        {
            Graphics.ChecksDamage = true;
            RunFrame = _ => CheckedFrame();
        }
    }

    public SessionOptions Options { get; }

    public int Seed { get; }

    /// <summary>The player's own chance, which leaves the game's alone.</summary>
    public Random Dice { get; }

    /// <summary>For gestures that the steps have no word for.</summary>
    public Hand Hand { get; }

    /// <summary>The links that the game asked to open. None reaches a browser.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Game seconds since the start.</summary>
    public double Seconds => clock.Elapsed;

    public GlDevice Device => offscreen.Device;

    /// <summary>Runs one frame, drawn or not. A measurement puts itself around this.</summary>
    public Action<bool> RunFrame { get; set; }

    /// <summary>Starts the game, plays a script that returns its summary, and gives the process's exit code.</summary>
    public static int Run(SessionOptions options, Func<Session, string> script)
    {
        var ownFolder = options.Launch.DataFolder is null ? Directory.CreateTempSubdirectory("glyphora-playtest-") : null;
        try
        {
            using var offscreen = new OffscreenHost();
            return new Session(options, offscreen).Play(ownFolder?.FullName ?? options.Launch.DataFolder!, script);
        }
        finally
        {
            ownFolder?.Delete(recursive: true);
        }
    }

    /// <summary>Runs one frame without drawing it.</summary>
    public void Tick()
    {
        RunFrame(false);
        faults.ThrowIfAny();
    }

    /// <summary>Runs one frame, and saves it if pictures were asked for. The game goes the same way in both cases.</summary>
    public void Picture(string name)
    {
        RunFrame(Options.ShotsFolder is not null);
        if (Options.ShotsFolder is { } folder)
            offscreen.SavePicture(Path.Combine(folder, $"{Options.Name}-{++pictures:00}-{name}.png"));

        faults.ThrowIfAny();
    }

    /// <summary>Frames that were redrawn in part and compared with the same frame drawn whole.</summary>
    public int CheckedFrames { get; private set; }

    /// <summary>Waits until the device has drawn all it was given.</summary>
    public void FinishDrawing() => offscreen.Device.Finish();

    private int Play(string dataFolder, Func<Session, string> script)
    {
        GameInstance.Begin();
        GameModule.Register();
        Application.BeforeFirstScene += RestoreChoices;
        // A window of a shape that no screen is laid out for shows the game between bars, as the window host does.
        var window = Options.Launch.Size ?? DefaultSize;
        var size = ScreenFit.Place(window.X, window.Y).Size;
        var host = DesktopHost.Create(Options.Launch with { DataFolder = dataFolder, Seed = Seed });
        using var inUse = DataFolderLock.Take(host.Storage.DataFolder, shown: host.Storage.Shown);
        DesktopHost.CompileAheadFromLastRun(dataFolder);
        try
        {
            GameLoop.Start(
                offscreen.Attach(host with { Clock = clock, Log = faults.OnLog, OpenLink = NoteLink }, size.X, size.Y));
            var summary = script(this);
            GameLoop.Stop();
            faults.ThrowIfAny();
            var checks = Options.ChecksDamage ? $", {CheckedFrames} frames redrawn in part matched whole ones" : "";
            Console.WriteLine($"PASS {summary} ({Seconds:0} s of play{checks}, seed {Seed})");
            return 0;
        }
        catch (Exception failure)
        {
            Report(failure);
            return 1;
        }
    }

    private void CheckedFrame()
    {
        var mismatches = Graphics.DamageMismatches;
        OffscreenHost.Tick(draw: true);
        CheckedFrames += Graphics.RedrawnShare is > 0 and < 1 ? 1 : 0;
        if (Graphics.DamageMismatches > mismatches)
        {
            var (kept, whole) = Graphics.LastDamageMismatch;
            if (kept.Length == 0)
                throw new PlaytestFailure($"Frame {Time.Frame} took a draw from the last frame that placing it afresh changes");

            var folder = Options.ShotsFolder ?? FailureFolder;
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"{Options.Name}-kept-{Seed}.png"), Opaque(kept));
            File.WriteAllBytes(Path.Combine(folder, $"{Options.Name}-whole-{Seed}.png"), Opaque(whole));
            throw new PlaytestFailure($"Frame {Time.Frame} redrawn in part differs from the same frame drawn whole");
        }
    }

    private static byte[] Opaque(Color32[] pixels)
    {
        foreach (ref var pixel in pixels.AsSpan())
            pixel.A = byte.MaxValue;

        return ImageFile.EncodePng(Display.Width, Display.Height, pixels);
    }

    private bool NoteLink(string link)
    {
        OpenedLinks.Add(link);
        return true;
    }

    private void RestoreChoices()
    {
        if (Options.Language is { } language)
            Prefs.SetString(AMEvents.langUI, language);
    }

    private void Report(Exception failure)
    {
        Console.WriteLine(failure is PlaytestFailure ? failure.Message : failure.ToString());
        foreach (var machine in Scenes.FindAll<StateMachine>().Where(machine => machine.StateName != "").Take(20))
            Console.WriteLine($"  {machine.Name} ({machine.GraphName}) is in \"{machine.StateName}\"");

        var where = string.Create(CultureInfo.InvariantCulture, $"in {Scenes.Active.Name} after {Seconds:0.0} s");
        var picture = Path.Combine(Options.ShotsFolder ?? FailureFolder, $"{Options.Name}-failure-{Seed}.png");
        OffscreenHost.Tick(draw: true);
        var saved = $"picture {picture}";
        try
        {
            offscreen.SavePicture(picture);
        }
        catch (Exception unsaved) when (unsaved is IOException or UnauthorizedAccessException)
        {
            // The failure is what the run found, and its summary still the last line.
            saved = $"no picture: {unsaved.Message}";
        }

        GameLoop.Stop();
        Console.WriteLine($"FAIL {Options.Name} {where} (seed {Seed}, {saved})");
    }
}
