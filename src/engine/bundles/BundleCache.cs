using System.Globalization;

namespace Quil.Engine;

/// <summary>
/// Downloaded bundles in the data folder: a folder for each name, a file for each version. A failure is only a miss.
/// </summary>
public static class BundleCache
{
    private const string LastUseFile = "last-use";

    public static string Folder => Path.Combine(Application.DataFolder, "bundle-cache");

    /// <summary>
    /// How long a bundle may lie unused. Older ones are removed when this is set and when a bundle is added, but for while the
    /// network is away: a game that cannot fetch them again keeps them, since it could not show them meanwhile either.
    /// </summary>
    public static TimeSpan ExpirationDelay
    {
        get => GameInstance.Current.Get<Expiry>().Delay;
        set
        {
            GameInstance.Current.Get<Expiry>().Delay = value;
            RemoveExpired();
        }
    }

    /// <summary>The names that have a cached version.</summary>
    public static string[] Names => Attempt<string[]>(
        () => [.. Storage.ListFolders(Folder).Select(folder => AssetFileName.Unescape(Path.GetFileName(folder)))]) ?? [];

    private static IStorage Storage => Host.Current.Storage;

    /// <summary>The name that a download is cached under: the last segment of its URL, without extension.</summary>
    public static string NameOf(string url) => Path.GetFileNameWithoutExtension(url.Split('?', '#')[0]);

    public static bool IsCached(string urlOrName, Hash128 hash) =>
        IsCached(new(urlOrName.Contains('/') ? NameOf(urlOrName) : urlOrName, hash));

    public static bool IsCached(CachedBundle bundle) => Storage.FileExists(PathOf(bundle));

    public static Hash128[] VersionsOf(string name) =>
    [
        .. (Attempt(() => Storage.ListFiles(FolderOf(name))) ?? [])
            .Select(file => Hash128.Parse(Path.GetFileName(file)))
            .Where(hash => hash.IsValid),
    ];

    /// <summary>Removes every version of a name.</summary>
    public static void Remove(string name) => Attempt(() => Storage.DeleteFolder(FolderOf(name)));

    public static void Remove(CachedBundle bundle) => Attempt(() => Storage.Delete(PathOf(bundle)));

    internal static byte[]? Read(CachedBundle bundle)
    {
        if (!IsCached(bundle))
            return null;

        NoteUse(bundle.Name);
        return Attempt(() => Storage.ReadBytes(PathOf(bundle)));
    }

    internal static void Store(CachedBundle bundle, byte[] file)
    {
        NoteUse(bundle.Name);
        Attempt(() =>
        {
            // A folder in the version's place, or a file in its name's, is moved aside and said, as for every saved file.
            SavedFile.ClearTheWay(Storage, PathOf(bundle));
            Storage.Write(PathOf(bundle), file);
        });
        RemoveExpired();
    }

    // An empty name would be the cache's own folder.
    private static string FolderOf(string name) => Path.Combine(Folder, AssetFileName.Escape(name.Length > 0 ? name : "."));

    private static string PathOf(CachedBundle bundle) => Path.Combine(FolderOf(bundle.Name), bundle.Hash.ToString());

    private static void NoteUse(string name) => Attempt(() => SavedFile.WriteText(
        Storage, Path.Combine(FolderOf(name), LastUseFile), Time.UtcNow.ToString("O", CultureInfo.InvariantCulture)));

    private static void RemoveExpired()
    {
        if (WebRequest.Reachability == NetworkReachability.NotReachable)
            return;

        foreach (var name in Names)
        {
            var note = Attempt(() => SavedFile.ReadText(Storage, Path.Combine(FolderOf(name), LastUseFile)));
            if (!DateTime.TryParse(note, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var lastUse)
                || Time.UtcNow - lastUse > ExpirationDelay)
                Remove(name);
        }
    }

    private static void Attempt(Action action) => Attempt(() =>
    {
        action();
        return true;
    });

    private static T? Attempt<T>(Func<T> action)
    {
        try
        {
            return action();
        }
        catch (IOException failure)
        {
            // Said where a player sees it once, as a data folder whose path leaves no room for the cache's names fails every
            // time: the game goes on, but without what it downloaded when it is offline.
            var said = $"The bundle cache failed: {failure.Message}";
            if (GameInstance.Current.Get<Expiry>().HasFailed)
            {
                EngineLog.Warning(said);
            }
            else
            {
                GameInstance.Current.Get<Expiry>().HasFailed = true;
                EngineLog.Error(said);
            }

            return default;
        }
    }

    /// <summary>The game's own delay, and whether its cache has failed yet.</summary>
    private sealed class Expiry
    {
        public TimeSpan Delay = TimeSpan.FromDays(150);
        public bool HasFailed;
    }
}
