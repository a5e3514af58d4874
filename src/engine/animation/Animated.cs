namespace Quil.Engine;

/// <summary>What <see cref="ClipPlayer"/> and <see cref="ClipController"/> share: posing a tree of objects from clips.</summary>
public abstract class Animated : Behaviour
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>Permission to rest while nothing of it is on screen. Clips are cheap here, so none is taken.</summary>
    public bool MayRestUnseen;

    [Serialized]
    private List<PosedNode> nodes = [];
    private float fadeSeconds;
    private float fadeElapsed;
    private bool isPrepared;

    // The game's seconds of frames not drawn when the player last moved: those since, an idle loop has yet to catch up on.
    private double skippedSeen;

    // The changes of what it plays so far, and whether all that plays only poses and whether nothing plays, as found at a count.
    private int changes;
    private (int Changes, bool OnlyPoses, bool NothingPlays) posing = (-1, false, false);

    private protected List<ClipState> States { get; } = [];

    /// <summary>Poses the objects for the present times at once.</summary>
    public void Sample()
    {
        // Switching an object on or off runs callbacks, which may add or remove states.
        using var playing = new Scratch<ClipState>();
        foreach (var state in States)
        {
            if (!state.Enabled)
                continue;

            state.Bind(this);
            playing.Items.Add(state);
        }

        if (playing.Items.Count == 0)
            return;

        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (Exists(nodes[i].Target))
                nodes[i].Begin();
            else
                nodes.RemoveAt(i);
        }

        foreach (var state in playing)
            state.Apply();

        var fade = fadeElapsed < fadeSeconds ? Ease.InOut.Apply(fadeElapsed / fadeSeconds) : 1;
        foreach (var node in nodes)
            node.End(fade);
    }

    /// <summary>
    /// Moves every player on. On a frame that is not drawn, one that only plays idle loops stays as it is: its pose serves
    /// the picture alone, and the next drawn frame poses it for the time of both, as if it had moved every frame. One that
    /// plays anything else by then drops what it owed, so that what starts plays from its start. One that plays nothing is
    /// not stepped on any frame.
    /// </summary>
    internal static void AdvanceAll()
    {
        var game = Game;
        var skips = DrawingRate.LeftOut;
        game.Skipped += skips ? Time.Delta : 0;

        // A frame that is not drawn visits only the players that were not idle when they were last sorted: a player turns
        // busy only by a change that the game counts, after which they are sorted again.
        if (skips && game.SortedAt != ClipChanges.Now)
        {
            game.Busy.Clear();
            foreach (var animated in game.Running)
            {
                if (!animated.OnlyPosesThePicture)
                    game.Busy.Add(animated);
            }

            game.SortedAt = ClipChanges.Now;
        }

        using var all = new Scratch<Animated>(skips ? game.Busy : game.Running);
        foreach (var animated in all)
        {
            var (isIdle, isStill) = animated.Pace;
            if (skips && isIdle)
                continue;

            // One that stands still would only move the clock of a fade that has run out, and owes the picture nothing.
            if (isStill)
            {
                animated.skippedSeen = game.Skipped;
                continue;
            }

            if (!animated.IsRunnable)
                continue;

            var seconds = Time.Delta + (isIdle ? (float)(game.Skipped - animated.skippedSeen) : 0);
            animated.skippedSeen = game.Skipped;
            Guard.Run((animated, seconds), static step => step.animated.Advance(step.seconds));
        }
    }

    /// <summary>
    /// Whether all that plays is a loop that only poses and colours (<see cref="AnimationClip.OnlyPoses"/>) and no fade runs,
    /// so that nothing but the picture follows it.
    /// </summary>
    private bool OnlyPosesThePicture => Pace.IsIdle;

    /// <summary>
    /// Whether a state leads on by itself, which moves what the game reads, however the player stands.
    /// </summary>
    private protected virtual bool LeadsOn => false;

    /// <summary>
    /// Whether the player is idle (see <see cref="OnlyPosesThePicture"/>), and whether it stands still: no fade runs and no
    /// state plays or has just ended, so that a step would pose, raise and stop nothing. Most players of a big scene stand
    /// so at a time, such as a tile that hops only when touched.
    /// </summary>
    private (bool IsIdle, bool IsStill) Pace
    {
        get
        {
            if (posing.Changes != changes)
            {
                posing = (changes, States.TrueForAll(static state => !state.Enabled || (state.IsRepeating && state.Clip.OnlyPoses)),
                    States.TrueForAll(static state => state is { Enabled: false, HasEnded: false }));
            }

            if (fadeElapsed < fadeSeconds || LeadsOn)
                return (false, false);

            return (States.Count > 0 && posing.OnlyPoses, posing.NothingPlays);
        }
    }

    /// <summary>
    /// Counts a change of what it plays: a state switched on or off or given another way to wrap, made or dropped, a fade,
    /// a controller's state entered. What it found of its states holds until its own count moves; the game's count, which
    /// every change moves, sorts the players again.
    /// </summary>
    internal void NoteChange()
    {
        changes++;
        ClipChanges.Note();
    }

    /// <summary>
    /// Once, as the object first wakes: makes the states of the clips and what they pose, so that a clip first played
    /// later, in mid-scene, allocates nothing.
    /// </summary>
    private protected abstract void Prepare();

    private protected void PrepareNodes(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if (track.Channel <= ClipChannel.StretchZ && Transform.Find(track.Path) is { } target)
                NodeOf(target);
        }
    }

    internal PosedNode NodeOf(Transform target)
    {
        foreach (var node in nodes)
        {
            if (node.Target == target)
                return node;
        }

        nodes.Add(new PosedNode { Target = target });
        nodes[^1].Begin();
        return nodes[^1];
    }

    protected override void OnEnable()
    {
        Game.Running.Add(this);
        skippedSeen = Game.Skipped;
        NoteChange();
        if (isPrepared)
            return;

        isPrepared = true;
        Prepare();
    }

    protected override void OnDisable()
    {
        Game.Running.Remove(this);
        Game.Busy.Remove(this);
    }

    private protected virtual void Advance(float seconds)
    {
        // Most players of a big scene hold no clip at a time; for them only the fade's clock moves.
        if (States.Count == 0)
        {
            fadeElapsed += MathF.Abs(seconds);
            return;
        }

        using var events = new Scratch<ClipEvent>();
        foreach (var state in States)
        {
            if (state.Enabled)
                state.Advance(seconds, events.Items);
        }

        fadeElapsed += MathF.Abs(seconds);
        Sample();
        foreach (var state in States)
        {
            if (state.HasEnded)
                OnEnded(state);
        }

        foreach (var clipEvent in events)
            Raise(clipEvent);
    }

    private protected virtual void OnEnded(ClipState state)
    {
    }

    /// <summary>For a while, glides from the present pose into whatever plays.</summary>
    private protected void FadeOver(float seconds)
    {
        (fadeSeconds, fadeElapsed) = (seconds, 0);
        NoteChange();
        foreach (var node in nodes)
            node.RestartFade();
    }

    private void Raise(ClipEvent clipEvent)
    {
        using var receivers = new Scratch<Component>();
        foreach (var receiver in GetAll(receivers.Items))
        {
            var wantsText = Messages.ParameterOf(receiver, clipEvent.Method) == typeof(string);
            Messages.Deliver(receiver, clipEvent.Method, wantsText ? clipEvent.Text : clipEvent);
        }
    }

    private sealed class State
    {
        public readonly List<Animated> Running = [];

        // The players that were not idle at the count of clip changes when they were sorted.
        public readonly List<Animated> Busy = [];
        public int SortedAt = -1;

        // The seconds of all the frames that were not drawn so far.
        public double Skipped;
    }
}
