/*
 * Keeps the bundle lists in step with the catalogue and the cache. UpdateBundlesLists replaces
 * All, sorts its entries by cache state, removes cached bundles that left the catalogue, and then
 * works out New from the previous All. MarkDownloaded moves a single bundle between the lists when
 * its download ends. New is also written to local preferences under L_NEW, as names and subpaths,
 * and read back while the list in memory is null or empty.
 */
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StorageServices.Data;

namespace Quil.Legacy.ToolKit;

public static partial class ShellManager
{
    public const string L_NEW = "SM_L_N";

    /// <summary>The catalogue's own entries. Like the other lists, it is null until the first catalogue has come.</summary>
    public static List<BundleInfo>? All { get => Game.All; private set => Game.All = value; }

    public static List<BundleInfo>? Downloaded { get => Game.Downloaded; private set => Game.Downloaded = value; }

    public static List<BundleInfo>? NotDownloaded { get => Game.NotDownloaded; private set => Game.NotDownloaded = value; }

    /// <summary>What has appeared in a catalogue and was not downloaded since. It outlives the run.</summary>
    public static List<BundleInfo>? New { get => Game.New; private set => Game.New = value; }

    internal static string ListToDebugLog(List<BundleInfo>? list) => list switch
    {
        null => "null",
        [] => "empty",
        _ => string.Concat(list.Select(bundle => $"\n   {bundle.ToDebugStr(labelled: true)}")),
    };

    private static void UpdateBundlesLists(BundleVersions catalogue)
    {
        // The previous list must be taken before All is replaced, because both the cache clean-up
        // and New are worked out from the difference.
        var (old, entries) = (All ?? [], catalogue.VersionsInfo ?? []);
        (All, Downloaded, NotDownloaded) = ([.. entries], [], []);

        // Before the sorting, since removal takes every version of a name.
        RemoveOldBundlsFromCache(old, All);
        var report = "";
        foreach (var entry in entries)
        {
            // An entry that fails the path check is never looked up in the cache and lands in
            // NotDownloaded.
            var isCached = BundleVersions.HasSafePath(entry) && BundleCache.IsCached(entry.Name, entry.GetHash128());
            (isCached ? Downloaded : NotDownloaded).Add(entry);
            report += $"\n {(isCached ? '+' : '-')} \"{entry.Name}\"";
        }

        Log($"UpdateBundlesLists: {report}");
        UpdateListOfNewBundles(old, NotDownloaded);
    }

    private static void RemoveOldBundlsFromCache(List<BundleInfo> old, List<BundleInfo> current)
    {
        // Without this check an empty catalogue would make each earlier entry stale and clear its
        // bundle from the cache.
        if (old.Count == 0 || current.Count == 0)
            return;

        string[] stale = [.. old.Except(current).Where(BundleVersions.HasSafePath).Select(bundle => bundle.Name)];
        Array.ForEach(stale, BundleCache.Remove);
        Log($"RemoveOldBundlsFromCache: Removed:{string.Concat(stale.Select(name => $"\n   {name}"))}");
    }

    private static void UpdateListOfNewBundles(List<BundleInfo> old, List<BundleInfo> missing)
    {
        var known = New is { Count: > 0 } ? New : LoadBundleInfoList(L_NEW) ?? [];
        // With a previous list, only known entries that are still missing stay: known B and D with
        // missing B and C keep B, and the next step adds C if it was not in the old catalogue.
        // Without one, the known entries stay whole.
        var kept = old.Count == 0 ? known : missing.IntersectBy(known.Select(Identity), Identity);
        New = [.. kept.UnionBy(missing.Except(old), Identity)];
        SaveBundleInfoList(New, L_NEW);
        Log($"UpdateListOfNewBundles: New:{ListToDebugLog(New)}");
    }

    private static void MarkDownloaded(BundleInfo bundle)
    {
        bool IsSame(BundleInfo other) => Identity(other).Equals(bundle);

        // A null list gives null here, not false, so nothing is added before the first catalogue,
        // and a bundle already listed is not added twice.
        if (Downloaded?.Exists(IsSame) == false)
            Downloaded.Add(bundle);
        NotDownloaded?.RemoveAll(IsSame);
        New?.RemoveAll(IsSame);
        // Saved at once, so that the bundle does not return as new in the next run.
        SaveBundleInfoList(New, L_NEW);
    }

    /// <summary>The name and subpath alone, by which an entry and a stored identity can be compared.</summary>
    private static BundleInfo Identity(BundleInfo bundle) => new(bundle.Name, bundle.Subpath);

    private static void SaveBundleInfoList(List<BundleInfo>? list, string key)
    {
        LocalPrefs.SetBy(key, list is { Count: > 0 } ? Json.Write(list.ConvertAll(Identity)) : "");
        LocalPrefs.Save();
    }

    private static List<BundleInfo>? LoadBundleInfoList(string key)
    {
        try
        {
            // Null elements are dropped; text that raises an ArgumentException gives null, which
            // the caller treats as no known entries.
            return Json.Read<List<BundleInfo?>>(LocalPrefs.GetBy(key))?.OfType<BundleInfo>().Select(Identity).ToList();
        }
        catch (ArgumentException)
        {
            Log($"SaveBundleInfoList: Can't pase data for key \"{key}\"");
            return null;
        }
    }
}
