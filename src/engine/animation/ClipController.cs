namespace Quil.Engine;

/// <summary>A state of a <see cref="ClipController"/>.</summary>
public sealed class ControllerState
{
    public string Name = "";

    /// <summary>Null for a state that only waits.</summary>
    public AnimationClip? Clip;

    /// <summary>The trigger that leads here from any state.</summary>
    public string Trigger = "";

    /// <summary>The state that follows when the clip has played through.</summary>
    public string Next = "";
}

/// <summary>
/// Where a controller stands. The hash is that of "Base Layer." and the state's name; all is zero for no state.
/// </summary>
public readonly record struct ControllerStateInfo(string? Name, int FullPathHash, AnimationClip? Clip, float NormalizedTime)
{
    public float Length => Clip?.Length ?? 0;
}

/// <summary>
/// Plays the clip of one state at a time, starting with the first. States change at once, by name, trigger or end.
/// </summary>
public sealed class ClipController : Animated
{
    public const string LayerPrefix = "Base Layer.";

    public List<ControllerState> ControllerStates = [];
    public float Speed = 1;

    private readonly Dictionary<ControllerState, ClipState> playedStates = [];
    private ControllerState? current;
    private int currentHash;

    public ControllerStateInfo Current => new(current?.Name, currentHash, current?.Clip, Playing?.NormalizedTime ?? 0);

    private ClipState? Playing => States.Count > 0 ? States[0] : null;

    /// <summary>A hash that is the same in every run.</summary>
    public static int Hash(string text) => Hash(text, "");

    private static int Hash(ReadOnlySpan<char> first, ReadOnlySpan<char> second)
    {
        var hash = 2166136261;
        foreach (var letter in first)
            hash = (hash ^ letter) * 16777619;
        foreach (var letter in second)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public ClipController AddState(string name, AnimationClip? clip = null, string trigger = "", string next = "")
    {
        ControllerStates.Add(new() { Name = name, Clip = clip, Trigger = trigger, Next = next });
        return this;
    }

    /// <summary>Enters a state; false if there is none of that name.</summary>
    public bool Play(string name, float normalizedTime = 0) =>
        Enter(Find(name, static (state, name) => state.Name == name), normalizedTime);

    public bool Play(int fullPathHash, float normalizedTime = 0) =>
        Enter(Find(fullPathHash, static (state, hash) => Hash(LayerPrefix, state.Name) == hash), normalizedTime);

    public void SetTrigger(string trigger) => Enter(Find(trigger, static (state, trigger) => state.Trigger == trigger), 0);

    /// <summary>Moves on by some seconds, or none, and poses the objects at once.</summary>
    public void Step(float seconds) => Advance(seconds);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (current is null)
            Enter(ControllerStates.FirstOrDefault(), 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Enabled)
            current = null;
    }

    // A state that leads on when its clip has played through, or at once without a clip, moves the controller's own state.
    private protected override bool LeadsOn => current is { Next.Length: > 0 };

    private protected override void Advance(float seconds)
    {
        base.Advance(seconds * Speed);
        if (seconds > 0 && current is { Next.Length: > 0 } && (Playing is null || Playing.Time >= Playing.Length))
            Play(current.Next);
    }

    private bool Enter(ControllerState? state, float normalizedTime)
    {
        if (state is null)
            return false;

        (current, currentHash) = (state, Hash(LayerPrefix, state.Name));
        States.Clear();
        NoteChange();
        if (state.Clip is not { } clip)
            return true;

        var played = PlayedStateOf(state, clip);
        played.Restart(normalizedTime);
        States.Add(played);
        return true;
    }

    private protected override void Prepare()
    {
        States.EnsureCapacity(1);
        foreach (var state in ControllerStates)
        {
            if (state.Clip is { } clip)
            {
                PlayedStateOf(state, clip);
                PrepareNodes(clip);
            }
        }
    }

    // A state's clip is entered again and again, as a character blinks or cheers: its bindings are kept.
    private ClipState PlayedStateOf(ControllerState state, AnimationClip clip)
    {
        if (!playedStates.TryGetValue(state, out var played) || played.Clip != clip)
            playedStates[state] = played = new(this, state.Name, clip, WrapMode.Default);
        return played;
    }

    private ControllerState? Find<T>(T key, Func<ControllerState, T, bool> matches)
    {
        foreach (var state in ControllerStates)
        {
            if (matches(state, key))
                return state;
        }

        return null;
    }
}
