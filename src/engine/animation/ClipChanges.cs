namespace Quil.Engine;

/// <summary>
/// The game's count of changes of what its players play: a state switched on or off or given another way to wrap, a state
/// made or dropped. A player keeps what it found of its states until the count moves.
/// </summary>
internal sealed class ClipChanges
{
    public int Count { get; private set; }

    public static int Now => Of(GameInstance.Current).Count;

    public static ClipChanges Of(GameInstance game) => game.Get<ClipChanges>();

    public static void Note() => GameInstance.Current.Get<ClipChanges>().Count++;
}
