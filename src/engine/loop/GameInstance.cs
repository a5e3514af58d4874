namespace Quil.Engine;

/// <summary>
/// One running game, which holds all that the game keeps from frame to frame. The host makes it, starts it, ticks it and
/// ends it; the static API (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Input"/> and the rest) reaches the game
/// that is current where it is called.
/// </summary>
/// <remarks>
/// The current game flows with the execution context, so the threads, tasks and timers that a game starts find it too, and
/// games on other threads of the process never see it. Code that runs outside any game, such as a tool that only reads the
/// engine's data types, shares one game of the process's own.
/// </remarks>
public sealed class GameInstance
{
    private static readonly AsyncLocal<GameInstance?> Entered = new();
    private static readonly GameInstance Outside = new();
    private static int kinds;

    private readonly Lock making = new();
    private volatile object?[] parts = [];

    /// <summary>The game of the calling thread, task or timer.</summary>
    public static GameInstance Current => Entered.Value ?? Outside;

    /// <summary>True once <see cref="End"/> has let the game's state go.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Makes a game, current from here on for the caller and whatever it starts.</summary>
    public static GameInstance Begin()
    {
        var game = new GameInstance();
        Entered.Value = game;
        return game;
    }

    /// <summary>Makes this game current for the caller, as on a thread that the game did not start.</summary>
    public void Enter() => Entered.Value = this;

    /// <summary>Takes the host's devices and loads the first scene.</summary>
    public void Start(Host host)
    {
        Enter();
        GameLoop.Start(host);
    }

    /// <summary>Runs one frame.</summary>
    public void Tick()
    {
        Enter();
        GameLoop.Tick();
    }

    /// <summary>Stops the game, so that all is saved, and lets go of all that it held.</summary>
    public void End()
    {
        Enter();
        GameLoop.Stop();
        HasEnded = true;
        parts = [];
        Entered.Value = null;
    }

    /// <summary>The game's own part of type T, made at first use: the state behind one static facade.</summary>
    public T Get<T>() where T : class, new() => Get<T>(setUp: null);

    /// <summary>
    /// The game's own part of type T, which <paramref name="setUp"/> readies once, just after it is made: what the set-up
    /// asks of the facade again finds the part as it is, and is not set up twice.
    /// </summary>
    public T Get<T>(Action<T>? setUp) where T : class, new()
    {
        var index = Kind<T>.Index;
        var known = parts;
        return index < known.Length && known[index] is T part ? part : Make(index, setUp);
    }

    private T Make<T>(int index, Action<T>? setUp) where T : class, new()
    {
        T part;

        // Parts are made on the game's thread as a rule; the lock is for the odd one that a worker asks for first.
        lock (making)
        {
            if (index < parts.Length && parts[index] is T made)
                return made;

            part = new T();
            var grown = parts;
            if (index >= grown.Length)
                Array.Resize(ref grown, Math.Max(index + 1, grown.Length * 2));
            else
                grown = (object?[])grown.Clone();
            grown[index] = part;
            parts = grown;
        }

        setUp?.Invoke(part);
        return part;
    }

    /// <summary>The index of each kind of part: the same in every game.</summary>
    private static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref kinds) - 1;
    }
}
