using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// The game's log of what changed how renderers look, written by what changes it: a renderer (its settings, its transform,
/// its layer, its mesh filter), a mesh, a material, a texture or the values that every shader falls back on. Each draw
/// list, and the graphics over the cameras' picture, read on from where they stopped (<see cref="ChangeReader"/>), so that
/// a frame visits only what changed. A list that fell behind the log, which lets go of what every list that drew in a
/// frame has read, and of everything once it grows long, looks at all its renderers again.
/// </summary>
internal sealed class LookChanges
{
    // Past this many notes between drawn frames, as in a game whose frames are not drawn for long, looking at all is cheaper.
    private const int Most = 4096;

    private readonly List<object> log = [];
    private int start;
    private int frame = -1;
    private int leastRead = int.MaxValue;

    public static LookChanges Current => GameInstance.Current.Get<LookChanges>();

    /// <summary>Where the log ends now, counted from its first note ever: what a list has read once it followed.</summary>
    public int End => start + log.Count;

    /// <summary>Changes that a draw list's renderers made without a note, found while damage is checked.</summary>
    public int Unreported { get; set; }

    /// <summary>Notes that something changed how the renderers that use it look.</summary>
    public static void Note(object changed)
    {
        // The log is the game thread's; what a worker makes reaches a renderer through a setter there, which notes it.
        if (GameLoop.IsMainThread)
            Current.Add(changed);
    }

    /// <summary>
    /// What was noted since a list read up to <paramref name="read"/> in the drawn frame given, or false where the list
    /// fell behind and must look at all.
    /// </summary>
    public bool TryFollow(int read, int drawnFrame, out ReadOnlySpan<object> since)
    {
        if (drawnFrame != frame)
        {
            // A new drawn frame: what every list that followed in the last one has read goes.
            // The log may have been let go of since, as it grew too long.
            var gone = leastRead == int.MaxValue ? 0 : Math.Clamp(leastRead - start, 0, log.Count);
            log.RemoveRange(0, gone);
            (start, frame, leastRead) = (start + gone, drawnFrame, int.MaxValue);
        }

        since = read >= start ? CollectionsMarshal.AsSpan(log)[(read - start)..] : default;
        return read >= start;
    }

    /// <summary>
    /// Lets go of the whole log, and of what it holds: once it grows long, and before memory is settled, since a scene that
    /// went must not stay for it. The lists look at all their renderers once.
    /// </summary>
    public void Forget()
    {
        start += log.Count;
        log.Clear();
    }

    /// <summary>Notes that a list read the whole log, up to <see cref="End"/>.</summary>
    public void Followed() => leastRead = Math.Min(leastRead, End);

    private void Add(object changed)
    {
        if (log.Count == Most)
            Forget();

        log.Add(changed);
    }
}
