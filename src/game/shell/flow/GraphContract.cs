namespace Glyphora;

/// <summary>The events that code sends to graphs by name.</summary>
public static class GraphEvents
{
    /// <summary>To the boxes game's bucket: the child did something, so the hint can wait.</summary>
    public const string UpdateTimer = "UpdateTimer";

    /// <summary>To a box, which bursts.</summary>
    public const string Kaboom = "Kaboom";

    /// <summary>To the object "ButtonHome", on the back key.</summary>
    public const string HomeClick = "Interface/HOMECkick";

    /// <summary>To all: the rating prompt has closed.</summary>
    public const string RateAppClosed = "VRN_RA_CLOSE";

    /// <summary>To all: an overlay view has closed.</summary>
    public const string Unlock = "Interface/UnLock";
}

/// <summary>The resource names of the graphs that actions put on letters and characters.</summary>
public static class GraphTemplates
{
    public const string DrawingLetter = "BubblesGame_DrawingLetterBehavior";
    public const string PlayableLetter = "BoxesGame_PlayableLetterBehavior";
    public const string Silhouette = "BoxesGame_SilhouetteBehavior";
    public const string HidingCharacter = "HideAndSeekGame_CharacterBehavior";
    public const string HideAndSeekLogic = "HideAndSeek_LogicController";
}
