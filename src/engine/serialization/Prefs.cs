namespace Quil.Engine;

/// <summary>
/// Whole numbers, reals and texts by key, kept in the data folder. A key read as another kind gives the default.
/// </summary>
/// <remarks>Changes are saved by <see cref="Save"/>, and in any case at each scene change, pause and exit.</remarks>
public static class Prefs
{
    private static State Game => GameInstance.Current.Get<State>();

    public static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");

    private static Tables Store => Game.Loaded ??= Open();

    public static bool HasKey(string key) =>
        Store.Integers.ContainsKey(key) || Store.Reals.ContainsKey(key) || Store.Texts.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Reals.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Texts.GetValueOrDefault(key) ?? fallback;

    /// <summary>Reads a whole number as a flag, which only 1 sets.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Set(Store.Integers, key, value);

    public static void SetFloat(string key, float value) => Set(Store.Reals, key, value);

    public static void SetString(string key, string value) => Set(Store.Texts, key, value);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void DeleteKey(string key)
    {
        if (Store.Integers.Remove(key) | Store.Reals.Remove(key) | Store.Texts.Remove(key))
            Game.ChangedKeys.Add(key);
    }

    public static void DeleteAll() =>
        Array.ForEach([.. Store.Integers.Keys, .. Store.Reals.Keys, .. Store.Texts.Keys], DeleteKey);

    /// <summary>Writes the file if anything has changed. A failure is logged, and the next save tries again.</summary>
    public static void Save() => Save(inBackground: false);

    /// <summary>
    /// Like <see cref="Save"/>, but the disk is waited for on a worker, not in the frame. Every later save waits for that
    /// write first, the one at a pause or the exit included, so the writes keep their order and the last is not cut off.
    /// </summary>
    /// <remarks>A kill before the worker is done loses these changes, as one during a save would; the file stays whole.</remarks>
    public static void SaveInBackground() => Save(inBackground: true);

    private static void Save(bool inBackground)
    {
        Settle(wait: true);
        if (Game.ChangedKeys.Count == 0)
            return;

        // The worker has the merged tables to itself: nothing reads them again before the write has been settled.
        var (written, storage, path) = (Merged(), Host.Current.Storage, FilePath);
        string[] keys = [.. Game.ChangedKeys];
        Game.Known = null;
        Game.ChangedKeys.Clear();
        if (!inBackground)
        {
            Take(Write(storage, path, written), keys);
            return;
        }

        var task = Task.Run(() => Write(storage, path, written));
        Game.Writing = (task, keys);
        task.ContinueOnMainThread(_ => Settle(wait: false));
    }

    private static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var stored) && EqualityComparer<T>.Default.Equals(stored, value))
            return;

        DeleteKey(key);
        table[key] = value;
        Game.ChangedKeys.Add(key);
    }

    /// <summary>What the file is to hold.</summary>
    private static Tables Merged()
    {
        // A second copy of the game may have saved its own progress meanwhile, which a stale value must not undo. Unless the
        // file has changed since this copy last read or wrote it, what it holds is known already.
        if (Game.Known is { } file && file.Stamp == StampOfFile())
            return Overlaid(file.Tables);

        // A file damaged since it was read is set aside, and never becomes the last good copy.
        if (Read(out var damage) is not { } stored)
        {
            SavedFile.SayDamaged("The preference file", FilePath, damage!);
            return Overlaid(new());
        }

        Adopt(stored.Integers, Store.Integers);
        Adopt(stored.Reals, Store.Reals);
        Adopt(stored.Texts, Store.Texts);
        return Overlaid(stored);
    }

    private static Written Write(IStorage storage, string path, Tables tables)
    {
        try
        {
            SavedFile.WriteText(storage, path, Json.Write(tables, indented: true), keepsLast: true);
            return new(StampOf(storage, path), tables, null);
        }
        catch (IOException failure)
        {
            return new(null, tables, failure.Message);
        }
    }

    /// <summary>Takes in the write in flight, if it has ended or the caller waits for it.</summary>
    private static void Settle(bool wait)
    {
        if (Game.Writing is not var (task, keys) || (!wait && !task.IsCompleted))
            return;

        Game.Writing = null;
        Written outcome;
        try
        {
            outcome = task.GetAwaiter().GetResult();
        }
        catch
        {
            // Not a failure of the disk: it is thrown here, as a save on the main thread would have thrown it.
            Game.Known = null;
            Game.ChangedKeys.UnionWith(keys);
            throw;
        }

        Take(outcome, keys);
    }

    /// <summary>A failed write leaves its keys to the next save, which reads the file again.</summary>
    private static void Take(Written outcome, string[] keys)
    {
        Game.Known = outcome.Stamp is { } stamp ? (stamp, outcome.Tables) : null;
        var wasSaid = Game.IsUnsavedSaid;
        Game.IsUnsavedSaid = outcome.Failure is not null;
        if (outcome.Failure is not { } failure)
            return;

        Game.ChangedKeys.UnionWith(keys);
        if (!wasSaid)
            EngineLog.Error($"The preferences could not be saved: {failure}");
    }

    private static void Adopt<T>(Dictionary<string, T> stored, Dictionary<string, T> own)
    {
        foreach (var (key, value) in stored.Where(entry => !Game.ChangedKeys.Contains(entry.Key) && !HasKey(entry.Key)))
            own[key] = value;
    }

    /// <summary>The file as it is, with what this copy has changed since its last save, and what the file lacks.</summary>
    private static Tables Overlaid(Tables stored)
    {
        IEnumerable<string> own = [.. Store.Integers.Keys, .. Store.Reals.Keys, .. Store.Texts.Keys];
        var lacking = own.Where(key => !stored.Integers.ContainsKey(key) && !stored.Reals.ContainsKey(key)
            && !stored.Texts.ContainsKey(key));
        foreach (var key in Game.ChangedKeys.Union(lacking).ToList())
        {
            Copy(key, Store.Integers, stored.Integers);
            Copy(key, Store.Reals, stored.Reals);
            Copy(key, Store.Texts, stored.Texts);
        }

        return stored;
    }

    private static void Copy<T>(string key, Dictionary<string, T> own, Dictionary<string, T> stored)
    {
        if (own.TryGetValue(key, out var value))
            stored[key] = value;
        else
            stored.Remove(key);
    }

    private static Tables Open()
    {
        Scenes.Unloaded += _ => Save();
        Application.PauseChanged += _ => Save();
        Application.Stopped += Save;
        // Taken before the reading, so that a change during it counts as one.
        var stamp = StampOfFile();
        var tables = Read(out var damage);
        if (tables is null)
            SavedFile.SayDamaged("The preference file", FilePath, damage!);
        else if (stamp is { } before)
            Game.Known = (before, tables.Copy());

        // A damaged file, or a save that was cut between its two steps, leaves the progress of the save before.
        if (tables is null || !Host.Current.Storage.FileExists(FilePath))
            tables = LastGood() ?? tables;

        return tables ?? new();
    }

    private static Tables? LastGood()
    {
        var path = SavedFile.LastGood(FilePath);
        if (!Host.Current.Storage.FileExists(path))
            return null;

        // Kept aside, since the next save would put the file in its place.
        if (Read(out var damage, path) is not { } tables)
        {
            SavedFile.SayDamaged("The last good copy of the preferences", path, damage!);
            return null;
        }

        EngineLog.Warning($"The preferences are taken from their last good copy '{Host.Current.Storage.Shown(path)}'.");
        return tables;
    }

    private static Tables? Read(out string? damage, string? path = null)
    {
        damage = null;
        try
        {
            var text = SavedFile.ReadText(Host.Current.Storage, path ?? FilePath);
            var tables = text is null ? new() : Json.Read<Tables>(text);
            return tables is { Integers: { }, Reals: { }, Texts: { } } ? tables : throw new IOException("It holds no tables.");
        }
        catch (Exception failure) when (failure is IOException or ArgumentException)
        {
            damage = failure.Message;
            return null;
        }
    }

    private static Stamp? StampOfFile() => StampOf(Host.Current.Storage, FilePath);

    private static Stamp? StampOf(IStorage storage, string path)
    {
        try
        {
            return storage.FileExists(path) ? new(storage.SizeOf(path), storage.LastWriteUtc(path)) : new(-1, default);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A missing file has the size -1.</summary>
    private readonly record struct Stamp(long Size, DateTime WriteTime);

    /// <summary>How a write went: the file's new stamp and what it holds, or why it failed.</summary>
    private sealed record Written(Stamp? Stamp, Tables Tables, string? Failure);

    private sealed class Tables
    {
        public Dictionary<string, int> Integers = [];
        public Dictionary<string, float> Reals = [];
        public Dictionary<string, string> Texts = [];

        public Tables Copy() => new() { Integers = new(Integers), Reals = new(Reals), Texts = new(Texts) };
    }

    private sealed class State
    {
        public readonly HashSet<string> ChangedKeys = [];
        public Tables? Loaded;
        /// <summary>The file as this game last read or wrote it, by its size and write time; null when not known.</summary>
        public (Stamp Stamp, Tables Tables)? Known;
        /// <summary>The write in flight, and the keys it carries.</summary>
        public (Task<Written> Task, string[] Keys)? Writing;
        /// <summary>
        /// Whether the last save failed and said so. A full or read-only disk fails every save until it has room again, which
        /// is said once, and again only after a save has got through.
        /// </summary>
        public bool IsUnsavedSaid;
    }
}
