namespace Quil.Engine;

/// <summary>How one clip stands on one object: its time, its speed and whether it runs.</summary>
public sealed class ClipState
{
    // However fast a short loop spins, a frame raises its events only this often.
    private const int MostCyclesPerFrame = 4;

    private readonly Animated owner;
    private TrackBinding[] bindings;
    private int boundVersion = -1;
    private bool isFresh = true;

    internal ClipState(Animated owner, string name, AnimationClip clip, WrapMode wrapMode)
    {
        this.owner = owner;
        (Name, Clip, WrapMode, bindings) = (name, clip, wrapMode, new TrackBinding[clip.Tracks.Length]);
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>Whether it runs and counts in a sample.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
                owner.NoteChange();

            field = value;
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds run so far; in a loop it goes on growing.</summary>
    public float Time { get; set; }

    public WrapMode WrapMode
    {
        get;
        set
        {
            if (field != value)
                owner.NoteChange();

            field = value;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>Plays per second.</summary>
    public float NormalizedSpeed
    {
        get => Length > 0 ? Speed / Length : 0;
        set => Speed = value * Length;
    }

    internal WrapMode EffectiveWrap => WrapMode != WrapMode.Default ? WrapMode : Clip.WrapMode;

    internal bool IsRepeating => EffectiveWrap is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The last step took a clip that plays once to its end.</summary>
    internal bool HasEnded { get; private set; }

    internal void Start()
    {
        if (!Enabled)
            (Enabled, isFresh, HasEnded, boundVersion) = (true, true, false, -1);
    }

    internal void Stop() => (Enabled, Time, isFresh, HasEnded) = (false, 0, true, false);

    /// <summary>Stands as a state made afresh would, with the bindings kept to be checked again.</summary>
    internal void Restart(float normalizedTime)
    {
        (Enabled, Speed, WrapMode, isFresh, HasEnded, boundVersion) = (true, 1, WrapMode.Default, true, false, -1);
        NormalizedTime = normalizedTime;
    }

    /// <summary>Moves on, and lists the events passed on the way.</summary>
    internal void Advance(float seconds, List<ClipEvent> passed)
    {
        var playsOnce = EffectiveWrap is WrapMode.Default or WrapMode.Once;
        if (isFresh && playsOnce && Speed < 0 && Time <= 0)
            Time = Length;

        var from = Time;
        var step = seconds * Speed;
        if (step == 0 || float.IsNaN(step))
        {
            HasEnded = playsOnce && Length <= 0;
            return;
        }

        Time += Math.Clamp(step, -1e6f, 1e6f);
        if (Clip.Events.Length > 0)
            ListEvents(from, Time, passed);

        isFresh = false;
        HasEnded = playsOnce && (step > 0 ? Time >= Length : Time <= 0);
    }

    internal void Bind(Animated owner)
    {
        if (boundVersion == Transform.HierarchyVersion && bindings.Length == Clip.Tracks.Length)
            return;

        boundVersion = Transform.HierarchyVersion;
        if (bindings.Length != Clip.Tracks.Length)
            bindings = new TrackBinding[Clip.Tracks.Length];

        for (var i = 0; i < bindings.Length; i++)
            bindings[i].Bind(Clip.Tracks[i], owner);
    }

    internal void Apply()
    {
        var time = EffectiveWrap.Fold(Time, Length);
        for (var i = 0; i < bindings.Length; i++)
            bindings[i].Apply(Clip.Tracks[i], time);
    }

    private void ListEvents(float from, float to, List<ClipEvent> passed)
    {
        var (low, high) = (MathF.Min(from, to), MathF.Max(from, to));
        var firstListed = passed.Count;
        var repeats = IsRepeating && Length > 0;

        // An event at the very end of a cycle lies on the start of the next, so the search begins one cycle early.
        var first = repeats ? (int)MathF.Floor(low / Length) - 1 : 0;
        var last = repeats ? Math.Min((int)MathF.Floor(high / Length), first + MostCyclesPerFrame) : 0;
        for (var cycle = first; cycle <= last; cycle++)
        {
            var back = EffectiveWrap == WrapMode.PingPong && cycle % 2 != 0;
            for (var i = 0; i < Clip.Events.Length; i++)
            {
                var clipEvent = Clip.Events[back ? ^(i + 1) : i];
                var at = cycle * Length + (back ? Length - clipEvent.Time : clipEvent.Time);
                var atTurn = back && (clipEvent.Time <= 0 || clipEvent.Time >= Length);
                if (at >= low && at <= high && !atTurn && (at != from || (isFresh && cycle == 0)))
                    passed.Add(clipEvent);
            }
        }

        if (to < from)
            passed.Reverse(firstListed, passed.Count - firstListed);
    }
}
