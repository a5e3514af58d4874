namespace Glyphoro.PlatformsGame;

/// <summary>Where a platform is in its life.</summary>
public enum PlatformState
{
    /// <summary>On the way to its place, or not shown yet.</summary>
    GO_TO_IDLE,
    IDLE,

    /// <summary>The letter is jumping onto it.</summary>
    WAIT_FOR_CHARACTER,

    /// <summary>The letter has landed on it wrongly.</summary>
    BAD_ACTIONS,
    TO_DESTROY,
    NOTHING,
}
