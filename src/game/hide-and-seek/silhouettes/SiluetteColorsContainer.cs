/*
 * Keeps a pool of colour pairs, filled from the fixed table whenever a request finds it empty. The
 * pool belongs to the current game's instance, so a new board goes on with the colours left by the
 * last. With six pairs and three silhouettes to a board, two boards use up one filling.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>The fill of a silhouette, and the colour towards which it pulses.</summary>
public readonly record struct ColorsStruct(Color primaryColor, Color secondaryColor);

/// <summary>Hands out the silhouettes' colours, none twice before all have had their turn.</summary>
public sealed class SiluetteColorsContainer : DataAsset
{
    private static State Game => GameInstance.Current.Get<State>();

    private static readonly ColorsStruct[] Pairs =
    [
        new(new(0.54f, 0.99f, 0.95f), new(0, 0.76f, 0.98f)),
        new(new(1, 0.62f, 0.74f), new(1, 0.3f, 0.53f)),
        new(new(1, 0.98f, 0.4f), new(1, 0.66f, 0)),
        new(new(1, 0.74f, 0.24f), new(1, 0.4f, 0.28f)),
        new(new(0.81f, 1, 0.36f), new(0, 0.85f, 0.53f)),
        new(new(0.83f, 0.6f, 1), new(0.57f, 0.31f, 1)),
    ];

    private readonly List<ColorsStruct> colors = [];

    /// <summary>
    /// Made on first use, and again if the stored one no longer exists.
    /// </summary>
    public static SiluetteColorsContainer Instance => Game.Instance = Game.Instance.OrNull() ?? new SiluetteColorsContainer();

    public ColorsStruct GetRandomColor()
    {
        if (colors.Count == 0)
            InitializeCollection();

        return Chance.Draw(colors);
    }

    /// <summary>
    /// Adds to what is there without clearing it, so a call while colours are left puts repeats in
    /// the pool.
    /// </summary>
    public void InitializeCollection() => colors.AddRange(Pairs);

    private sealed class State
    {
        public SiluetteColorsContainer? Instance;
    }
}
