namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Lends objects out and parks them between uses. Its gate makes, prepares, parks and destroys them.</summary>
public sealed class Pool<T> : Pool where T : class
{
    private readonly Lock _lock = new();
    private readonly LinkedList<T> active = new();
    private readonly LinkedList<T> inactive = new();
    private Dictionary<T, LinkedListNode<T>>? active_map;

    public Pool(
        Gate gate, string? name = null, int capacity = 0, float decay = 0, bool clear = true, bool fast = false,
        float decayThreshold = 0.75f) : base(name ?? typeof(T).FullName!)
    {
        this.gate = gate;
        this.decay = decay;
        this.capacity = capacity;
        this.decayThreshold = decayThreshold;
        autoClear = clear;
        fastSearch = fast;
        PoolManager.Register(this);
    }

    public Gate gate { get; }

    /// <summary>A positive value also makes the missing objects at once; a negative one sets the capacity without that.</summary>
    public override int capacity
    {
        get;
        set
        {
            using var _ = _lock.EnterScope();
            field = Math.Abs(value);
            if (value > count)
                Preallocate(value - count);
            else if (field < count && !(decay > 0))
                Clear(count - field, 0);
        }
    }

    public override float decay
    {
        get;
        set
        {
            field = value;
            PoolManager.RegisterDecay(this);
        }
    }

    public override int count
    {
        get
        {
            lock (_lock)
                return active.Count + inactive.Count;
        }
    }

    public override int countActive => active.Count;

    /// <summary>Keeps a map of the lent objects, so that giving one back needs no search.</summary>
    public bool fastSearch
    {
        get => active_map is not null;
        set
        {
            using var _ = _lock.EnterScope();
            active_map = value ? new(ReferenceEqualityComparer.Instance) : null;
            for (var node = active.First; node is not null; node = node.Next)
                active_map?[node.Value] = node;
        }
    }

    /// <summary>The lent objects, the oldest first.</summary>
    public IReadOnlyList<T> Taken
    {
        get
        {
            lock (_lock)
                return [.. active];
        }
    }

    /// <summary>Lends the object parked longest that suits the arguments, else adapts one, else makes one.</summary>
    public T Take(object? args = null)
    {
        PoolManager.Summon();
        using var _ = _lock.EnterScope();
        if (inactive.First is null)
        {
            // A new object is on loan before it is shown, so that a failing gate leaves it accounted for.
            var created = active.AddLast(gate.Create(args));
            active_map?[created.Value] = created;
            gate.Show(created.Value, args, force: true);
            return created.Value;
        }

        var node = inactive.First;
        while (node is not null && gate.Show(node.Value, args, force: false) is null)
            node = node.Next;

        if (node is null)
        {
            node = inactive.First;
            node.Value = gate.Show(node.Value, args, force: true) ?? node.Value;
        }

        inactive.Remove(node);
        active.AddLast(node);
        active_map?[node.Value] = node;
        return node.Value;
    }

    /// <summary>Takes an object back and returns null; one that is not on loan from this pool is returned as it is.</summary>
    public T? Release(T? obj)
    {
        if (obj is null)
            return null;

        PoolManager.Summon();
        using var _ = _lock.EnterScope();
        if (FindActive(obj) is not { } node)
            return obj;

        var keep = decay > 0 || count <= capacity;
        if (keep)
            gate.Hide(obj);
        else
            gate.Destroy(obj);

        active.Remove(node);
        active_map?.Remove(obj);
        if (keep)
            inactive.AddLast(node);
        return null;
    }

    public override void Clear(int inactiveCount, int activeCount)
    {
        using var _ = _lock.EnterScope();
        ClearList(inactive, inactiveCount);
        ClearList(active, Math.Min(activeCount, 0));
    }

    private void Preallocate(int number)
    {
        for (var i = 0; i < number; i++)
            inactive.AddLast(gate.Create(null));
    }

    private void ClearList(LinkedList<T> list, int number)
    {
        for (var i = 0; i != number && list.Last is { } node; i++)
        {
            gate.Destroy(node.Value);
            list.Remove(node);
            active_map?.Remove(node.Value);
        }
    }

    private LinkedListNode<T>? FindActive(T obj)
    {
        if (active_map is not null)
            return active_map.GetValueOrDefault(obj);

        var node = active.Last;
        while (node is not null && !ReferenceEquals(node.Value, obj))
            node = node.Previous;
        return node;
    }

    /// <summary>How a pool makes, prepares, parks and destroys its objects.</summary>
    public abstract class Gate
    {
        public abstract T Create(object? args);

        /// <summary>Prepares an object for lending. One that does not suit gives null or, when forced, a replacement.</summary>
        public abstract T? Show(T obj, object? args, bool force);

        public virtual void Destroy(T obj)
        {
        }

        public virtual void Hide(T obj)
        {
        }
    }
}
