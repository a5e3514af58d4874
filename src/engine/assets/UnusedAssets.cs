namespace Quil.Engine;

/// <summary>
/// Lets the collector take packaged assets that nothing refers to any longer, which the bundles and the resource index would
/// otherwise keep for the run: every letter played would stay in memory. A later request unpacks such an asset again.
/// </summary>
internal static class UnusedAssets
{
    /// <summary>Materials stay, since a scene may change a shared one for good.</summary>
    public static bool MayLetGo(EngineObject asset) => asset is not Material;

    /// <summary>
    /// Collects garbage, and with it the unused assets that neither the active scene nor the one before it asked for: play
    /// goes back and forth between the map and a game, and each finds its own assets still there.
    /// </summary>
    public static void Collect(Action collect)
    {
        var since = Scenes.Loads - 1;
        var loosened = new List<Loosened>();
        foreach (var bundle in LiveAssets.OfType<AssetBundle>())
            bundle.LetGoOfUnaskedSince(since, loosened);

        Resources.LetGoOfUnaskedSince(since, loosened);
        collect();
        foreach (var (held, takeBack) in loosened)
        {
            if (held.TryGetTarget(out var asset))
                takeBack(asset);
        }
    }
}

/// <summary>An asset that its store holds only weakly while garbage is collected, and how the store takes it back.</summary>
internal readonly record struct Loosened(WeakReference<EngineObject> Held, Action<EngineObject> TakeBack);
