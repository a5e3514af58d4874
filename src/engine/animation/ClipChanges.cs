namespace Quil.Engine;

/// <summary>
/// The game's count of changes of what its players play: a state switched on or off or given another way to wrap, a state
/// made or dropped. The players are sorted again for a frame that is not drawn once the count moves; each keeps what it
/// found of its own states until its own count moves.
/// </summary>
internal sealed class ClipChanges
{
    public int Count { get; private set; }

    public static int Now => GameInstance.Current.Get<ClipChanges>().Count;

    public static void Note() => GameInstance.Current.Get<ClipChanges>().Count++;
}
