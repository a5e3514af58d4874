namespace Quil.Engine;

/// <summary>Plays named clips on its object and on those below it. A clip that ends or is stopped leaves its last pose.</summary>
public sealed class ClipPlayer : Animated
{
    /// <summary>The clip that plays when none is named. It need not be among <see cref="Clips"/>.</summary>
    public AnimationClip? DefaultClip;

    /// <summary>Plays the default clip whenever the player is enabled and has nothing running.</summary>
    public bool PlayAtStart;

    /// <summary>The mode that states begin with; the default leaves it to each clip.</summary>
    public WrapMode WrapMode;

    [Serialized]
    private List<string> names = [];

    [Serialized]
    private List<AnimationClip> clips = [];

    /// <summary>Setting them replaces all clips, each known by its own name.</summary>
    public IReadOnlyList<AnimationClip> Clips
    {
        get => clips;
        set
        {
            clips = [.. value];
            names = clips.ConvertAll(clip => clip.Name);
            States.Clear();
            NoteChange();
        }
    }

    /// <summary>Whether any clip runs.</summary>
    public bool IsPlaying => States.Exists(static state => state.Enabled);

    /// <summary>One state for each clip, in order.</summary>
    public List<ClipState> AllStates
    {
        get
        {
            AdoptDefaultClip();
            return names.ConvertAll(name => this[name]!);
        }
    }

    /// <summary>The state of the clip of that name, or null.</summary>
    public ClipState? this[string name]
    {
        get
        {
            if (KnownState(name) is { } known)
                return known;

            AdoptDefaultClip();
            var index = names.IndexOf(name);
            if (index < 0)
                return null;

            States.Add(new ClipState(this, name, clips[index], WrapMode));
            NoteChange();
            return States[^1];
        }
    }

    /// <summary>Adds a clip, under its own name unless given another; it replaces one of the same name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (names.IndexOf(name) is >= 0 and var index && clips[index] == clip)
            return;

        Forget(name);
        names.Add(name);
        clips.Add(clip);
    }

    public void RemoveClip(string name)
    {
        if (DefaultClip?.Name == name)
            DefaultClip = null;
        Forget(name);
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    public bool IsPlayingClip(string name) => KnownState(name)?.Enabled == true;

    /// <summary>
    /// Runs a clip alone, from the time its state has. One that is already running goes on. False if it is unknown.
    /// </summary>
    public bool Play(string? name = null) => CrossFade(name, 0);

    /// <summary>Like <see cref="Play"/>, but glides into the clip from the present pose.</summary>
    public bool CrossFade(string? name = null, float seconds = 0.3f)
    {
        if ((name ?? DefaultClip?.Name) is not { } chosen || this[chosen] is not { } next)
            return false;

        if (!next.Enabled)
            FadeOver(seconds);

        foreach (var state in States)
        {
            if (state != next && state.Enabled)
                state.Stop();
        }

        next.Start();
        return true;
    }

    /// <summary>Runs a clip on top of those that are running, such as a blink during a walk.</summary>
    public bool Blend(string name)
    {
        var state = this[name];
        state?.Start();
        return state is not null;
    }

    /// <summary>Stops and rewinds one clip, or all.</summary>
    public void Stop(string? name = null)
    {
        foreach (var state in States)
        {
            if (name is null || state.Name == name)
                state.Stop();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayAtStart && !IsPlaying)
            Play();
    }

    // Switching the player off only holds it; deactivating its object ends what it played.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Enabled)
            Stop();
    }

    private protected override void OnEnded(ClipState state) => state.Stop();

    private protected override void Prepare()
    {
        AdoptDefaultClip();
        for (var i = 0; i < names.Count; i++)
        {
            // Asking for a state makes it.
            _ = this[names[i]];
            PrepareNodes(clips[i]);
        }
    }

    private ClipState? KnownState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    private void AdoptDefaultClip()
    {
        if (DefaultClip is not null && !names.Contains(DefaultClip.Name))
            AddClip(DefaultClip);
    }

    private void Forget(string name)
    {
        if (names.IndexOf(name) is not (>= 0 and var index))
            return;

        names.RemoveAt(index);
        clips.RemoveAt(index);
        States.RemoveAll(state => state.Name == name);
        NoteChange();
    }
}
