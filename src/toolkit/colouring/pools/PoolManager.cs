using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Tunes every pool from the scene's hints, runs their decay, and empties them when the scene ends.</summary>
[BehaviourSingleton(onlyActive: true, autoCreate: true)]
public sealed partial class PoolManager : BehaviourSingleton<PoolManager>
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Lines of the form "[name:]capacity=N,decay=S,clear=true"; one without a name sets defaults for those after it.
    /// </summary>
    public string[] Hints = [];

    private Dictionary<string, Hint>? hints_map;
    private Hint default_hint;

    private Dictionary<string, Hint> HintsMap => hints_map ?? InitHintsMap();

    public static void Register(Pool pool)
    {
        Instance?.ApplyHint(pool);
        Game.Pools.Add(pool);
    }

    public static void RegisterDecay(Pool pool)
    {
        if (pool.decay > float.Epsilon && float.IsFinite(pool.decay))
        {
            pool.decayingMaximum = 1;
            Game.DecayingPools.Add(pool);
        }
        else
        {
            Game.DecayingPools.Remove(pool);
        }
    }

    public static IEnumerable<Pool> FindPools(string? name) => Game.Pools.Where(pool => pool.name == name);

    public static void ApplyHint(Pool pool, Hint hint)
    {
        if (hint.Decay is { } decay)
            pool.decay = decay;
        if (hint.Capacity is { } capacity)
            pool.capacity = capacity;
        if (hint.Clear is { } clear)
            pool.autoClear = clear;
    }

    public void ApplyHint(Pool pool) => ApplyHint(pool, GetHint(pool.name));

    public Hint GetHint(string? name) => HintsMap.GetValueOrDefault(name ?? "");

    /// <summary>Reads one more hint line and applies it to the pools it names.</summary>
    public void AddHint(string line)
    {
        var name = ParseHint(line, HintsMap);
        foreach (var pool in FindPools(name))
            ApplyHint(pool);
    }

    /// <summary>Makes sure that the scene has a manager, or nobody would empty the pools at its end.</summary>
    internal static void Summon() => _ = Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var pool in Game.Pools)
            ApplyHint(pool);
    }

    protected override void OnUpdate()
    {
        foreach (var pool in Game.DecayingPools)
            pool.Decay(Time.Delta);
    }

    protected override void OnDestroy()
    {
        foreach (var pool in Game.Pools.Where(pool => pool.autoClear || pool.autoUnregister))
            pool.Clear(-1, -1);
        Game.Pools.RemoveWhere(pool => pool.autoUnregister);
        Game.DecayingPools.RemoveWhere(pool => pool.autoUnregister);
        base.OnDestroy();
    }

    private Dictionary<string, Hint> InitHintsMap()
    {
        hints_map = [];
        foreach (var line in Hints)
            ParseHint(line, hints_map);
        return hints_map;
    }

    /// <summary>Returns the pool name of the line, or null when the line changed the defaults.</summary>
    private string? ParseHint(string line, Dictionary<string, Hint> map)
    {
        var parts = line.Split(':', StringSplitOptions.TrimEntries);
        var (name, settings) = parts.Length > 1 ? (parts[0], parts[1]) : ("", parts[0]);
        if (name.Length == 0)
        {
            default_hint = default_hint.Parse(settings);
            return null;
        }

        map[name] = default_hint.Parse(settings);
        return name;
    }

    private sealed class State
    {
        public readonly HashSet<Pool> Pools = [];
        public readonly HashSet<Pool> DecayingPools = [];
    }
}
