/*
 * Keeps a weak reference to each asset, added by the EngineObject constructor, and drops dead
 * entries in occasional sweeps, under one lock per game's list.
 */
namespace Quil.Engine;

/// <summary>Lists assets without keeping them: one that nobody refers to is left to the garbage collector.</summary>
internal static class LiveAssets
{
    private static State Game => GameInstance.Current.Get<State>();

    private const int SmallestSweep = 1024;

    public static void Add(EngineObject asset)
    {
        lock (Game.Assets)
        {
            if (Game.Assets.Count >= Game.NextSweep)
            {
                // Doubling the survivors keeps sweeps rare as the list grows: 900 left put the
                // next at 1800, 300 left at the minimum of 1024.
                Game.Assets.RemoveAll(static entry => Target(entry) is null);
                Game.NextSweep = Math.Max(SmallestSweep, Game.Assets.Count * 2);
            }

            Game.Assets.Add(new(asset));
        }
    }

    public static List<T> OfType<T>()
    {
        lock (Game.Assets)
            return [.. Game.Assets.Select(Target).OfType<T>()];
    }

    private static EngineObject? Target(WeakReference<EngineObject> entry) =>
        entry.TryGetTarget(out var asset) && !asset.IsDestroyed ? asset : null;

    private sealed class State
    {
        public readonly List<WeakReference<EngineObject>> Assets = [];
        public int NextSweep = SmallestSweep;
    }
}
