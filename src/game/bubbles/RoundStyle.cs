using Assets.Scripts.Larko;

namespace Glyphora.Bubbles;

/// <summary>One of the ways in which a round is played.</summary>
/// <param name="Interval">Seconds between two bubbles.</param>
/// <param name="Leaps">Tells the two kinds of jelly apart.</param>
public sealed record RoundStyle(TypeOfGame Flight, float Interval, string PopSound, bool Leaps = false)
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly RoundStyle[] All =
    [
        new(TypeOfGame.DefaultGame, 1.7f, "Effects/Pop"),
        new(TypeOfGame.BalloonsGame, 1.8f, "Platforms/Explores/BALLOON"),
        new(TypeOfGame.JellyGame, 2.1f, "Effects/Splat", Leaps: true),
        new(TypeOfGame.CloudGame, 1.8f, "Effects/Pop"),
        new(TypeOfGame.JellyGame, 2.1f, "Effects/Splat"),
    ];

    /// <summary>The styles take turns. A run's first one goes by the letter, so that short sittings differ too.</summary>
    public static RoundStyle Next(int letterIndex)
    {
        Game.Turn = Game.Turn + 1 ?? letterIndex - 1;
        return All[Game.Turn.Value % All.Length];
    }

    private sealed class State
    {
        public int? Turn;
    }
}
