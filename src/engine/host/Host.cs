namespace Quil.Engine;

/// <summary>All that the game gets from outside. Whatever a host leaves out is a null device.</summary>
public sealed partial record Host
{
    /// <summary>The current game's host.</summary>
    public static Host Current
    {
        get => GameInstance.Current.Get<Hosted>().Host;
        internal set => GameInstance.Current.Get<Hosted>().Host = value;
    }

    public IClock Clock { get; init; } = new FixedClock();

    public IStorage Storage
    {
        get => field ?? throw new InvalidOperationException("This host has no storage.");
        init => (field, HasStorage) = (value, true);
    }

    /// <summary>False only in tools that use the engine's data types without running a game.</summary>
    internal bool HasStorage { get; private init; }

    /// <summary>Seeds <see cref="Chance"/>.</summary>
    public int Seed { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    /// <summary>
    /// Whether the heap is compacted and given back to the system between scenes and a while after each load. A process
    /// that runs many games side by side, as the tests do, shares one heap among them and leaves this off.
    /// </summary>
    public bool SettlesMemory { get; init; } = true;

    /// <summary>Gives the memory that native libraries have freed back to the system; called before the heap is compacted.</summary>
    public Action ReturnFreedNativeMemory { get; init; } = static () => { };

    /// <summary>Where log lines end up. Called from any thread.</summary>
    public Action<LogType, string> Log { get; init; } = static (_, _) => { };

    /// <summary>Makes identifiers. Unless the host knows better they follow from the seed.</summary>
    public Func<Guid> NewGuid
    {
        get => field ??= SeededGuids(new(Seed));
        init;
    }

    private static Func<Guid> SeededGuids(Random source) => () =>
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        return new(bytes);
    };

    /// <summary>A game's host, a null one until it starts.</summary>
    private sealed class Hosted
    {
        public Host Host = new();
    }
}
