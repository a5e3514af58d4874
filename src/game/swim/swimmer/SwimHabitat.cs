namespace Glyphora.MiniGames.SwimCatch;

/// <summary>The places that a swimmer can travel through.</summary>
public enum SwimWorld
{
    Meadow,
    Road,
    Lake,
    Sea,
    Sky,
}

/// <summary>On a character: the place that suits its way of getting about.</summary>
public sealed class SwimHabitat : Component
{
    public SwimWorld World;
}
