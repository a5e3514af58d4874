using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StorageServices.FileStorage;

/// <summary>The bundles in memory, by name. One that has been unloaded is forgotten.</summary>
public sealed class AssetBundleCache
{
    private readonly Dictionary<string, AssetBundle> _cache = new(20);

    /// <summary>Replaces an earlier bundle of that name.</summary>
    public void Add(string? name, AssetBundle? bundle)
    {
        if (!string.IsNullOrEmpty(name) && bundle.IsAlive())
            _cache[name] = bundle;
    }

    public AssetBundle? Get(string? name)
    {
        foreach (var (key, bundle) in _cache)
        {
            if (bundle.IsNotAlive())
                _cache.Remove(key);
        }

        return _cache.GetValueOrDefault(name ?? "");
    }

    public bool Has(string? name) => Get(name) != null;
}
