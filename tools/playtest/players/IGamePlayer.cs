namespace Glyphora.Playtest;

/// <summary>Plays one of the games. Every class that implements this is found by itself, and made anew for each round.</summary>
public interface IGamePlayer
{
    /// <summary>From <see cref="GameScenes"/>.</summary>
    int Scene { get; }

    /// <summary>
    /// Begins when the scene has faded in, and returns when the round is won and nothing is left for the child to do.
    /// The game must then find its own way back to the start screen.
    /// </summary>
    void Play(Session session, Round round);
}
