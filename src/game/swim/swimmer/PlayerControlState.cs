namespace Glyphora.MiniGames.SwimCatch;

/// <summary>What the swimmer is doing.</summary>
public enum PlayerControlState
{
    /// <summary>Swimming in from beyond the edge.</summary>
    START,

    /// <summary>Following the finger.</summary>
    MOVE,

    /// <summary>Swimming to the place where it cheers.</summary>
    FINISH,

    /// <summary>Swimming to its last target.</summary>
    MOVETOFINAL,

    NOTHING,
}
