using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Glyphora.Desktop;
using Glyphora.Playtest;

namespace Glyphora.Tests;

/// <summary>
/// A test with a game of its own: fresh state, a null host, a fixed clock and an empty data folder.
/// It fails if the game swallowed an exception that the test did not take.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly ConcurrentQueue<Exception> faults = new();
    private GameInstance? game;

    protected FixedClock Clock { get; } = new();

    /// <summary>Taps, drags and types through the real input path, running frames as it goes.</summary>
    protected Hand Hand => field ??= new(Tick);

    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), $"glyphora-test-{Guid.NewGuid():N}");

    /// <summary>All lines that reached the host.</summary>
    protected ConcurrentQueue<(LogType Type, string Text)> Logged { get; } = new();

    /// <summary>False for tests that register scenes or hooks first, and then call <see cref="Start"/> themselves.</summary>
    protected virtual bool StartsByItself => true;

    public virtual void Dispose()
    {
        game?.End();
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>Runs a test method inside the game's life, on the game's main thread.</summary>
    internal void Run(Action test)
    {
        using (this)
        {
            game = GameInstance.Begin();
            EngineLog.Faulted += faults.Enqueue;
            if (StartsByItself)
                Start();

            try
            {
                test();
            }
            catch (Exception failure) when (!faults.IsEmpty)
            {
                throw new AggregateException([.. faults.Take(3), failure]);
            }
        }

        if (!faults.IsEmpty)
            throw new AggregateException("The game swallowed exceptions.", faults.Take(3));
    }

    /// <summary>Builds objects the way a scene does, so that they wake together once all are set up.</summary>
    protected static T Build<T>(Func<SceneObject, T> build)
    {
        T result = default!;
        Scenes.Assemble(stage => result = build(stage));
        return result;
    }

    protected virtual Host CreateHost() => new()
    {
        Clock = Clock,
        Storage = new DiskStorage(DataFolder),
        Seed = 1,
        Log = (type, text) => Logged.Enqueue((type, text)),
        SettlesMemory = false,
    };

    /// <summary>Registers what must be known before the first scene loads.</summary>
    protected virtual void Register()
    {
    }

    protected virtual void Start()
    {
        Register();
        GameLoop.Start(CreateHost());
    }

    protected virtual void Tick() => GameLoop.Tick();

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Tick();
    }

    /// <summary>Loads a scene and runs the frame that ends with the load.</summary>
    protected void LoadScene(int index)
    {
        Scenes.Load(index);
        Step();
    }

    protected void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / Clock.Step));

    /// <summary>Runs frames until the condition holds, and fails if that takes more game time than allowed.</summary>
    protected void StepUntil(
        Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Clock.Elapsed + seconds; !condition(); Tick())
            Assert.True(Clock.Elapsed < end, $"Still false after {seconds} s: {what}");
    }

    /// <summary>
    /// Runs frames for as long as a worker or a real socket needs, which game time cannot say: a busy machine may leave a
    /// worker waiting for many frames.
    /// </summary>
    protected void StepWhile(Func<bool> waiting, [CallerArgumentExpression(nameof(waiting))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); waiting(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), $"Still true after a minute: {what}");
            Step();
        }
    }

    /// <summary>Hands over the exceptions swallowed so far, which then no longer fail the test.</summary>
    protected Exception[] TakeFaults()
    {
        var taken = faults.ToArray();
        faults.Clear();
        return taken;
    }
}
