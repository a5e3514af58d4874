namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The events of the swim game. All are broadcast, except that a catch sends <see cref="Pop"/> to one letter.</summary>
public static class SwimEvents
{
    public const string SwimmerReady = "LastGame/CharacterCreated";
    public const string RightCatch = "Minies/PlayRightAnim";
    public const string WrongCatch = "Minies/PlayIncorrectAnim";
    public const string Pop = "Minies/CustomTriggerEvent";
    public const string EndGame = "Minies/EndGame";

    /// <summary>A right letter has drifted out of sight uncaught.</summary>
    public const string Missed = "Swim/Missed";

    /// <summary>The last star has been earned.</summary>
    public const string Won = "Swim/Won";
}
