namespace Quil.Engine;

/// <summary>Lists assets without keeping them: one that nobody refers to is left to the garbage collector.</summary>
internal static class LiveAssets
{
    private const int SmallestSweep = 1024;

    private static readonly List<WeakReference<EngineObject>> Assets = [];
    private static int nextSweep = SmallestSweep;

    public static void Add(EngineObject asset)
    {
        lock (Assets)
        {
            if (Assets.Count >= nextSweep)
            {
                Assets.RemoveAll(static entry => Target(entry) is null);
                nextSweep = Math.Max(SmallestSweep, Assets.Count * 2);
            }

            Assets.Add(new(asset));
        }
    }

    public static List<T> OfType<T>()
    {
        lock (Assets)
            return [.. Assets.Select(Target).OfType<T>()];
    }

    private static EngineObject? Target(WeakReference<EngineObject> entry) =>
        entry.TryGetTarget(out var asset) && !asset.IsDestroyed ? asset : null;
}
