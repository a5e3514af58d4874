namespace Assets.Scripts.Larko;

/// <summary>How the letters of a bubble game fly.</summary>
public enum TypeOfGame
{
    DefaultGame = 1,
    BalloonsGame,
    CloudGame,
    JellyGame,

    /// <summary>Has no start and no motion.</summary>
    JellyDifMovementGame,
}
