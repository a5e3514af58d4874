namespace Quil.Engine;

/// <summary>
/// Whole numbers, reals and texts by key, kept in the data folder. A key read as another kind gives the default.
/// </summary>
/// <remarks>Changes are saved by <see cref="Save"/>, and in any case at each scene change, pause and exit.</remarks>
public static class Prefs
{
    private static readonly HashSet<string> ChangedKeys = [];
    private static Tables? loaded;

    public static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");

    private static Tables Store => loaded ??= Open();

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
            ChangedKeys.Add(key);
    }

    public static void DeleteAll() =>
        Array.ForEach([.. Store.Integers.Keys, .. Store.Reals.Keys, .. Store.Texts.Keys], DeleteKey);

    /// <summary>Writes the file if anything has changed. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (ChangedKeys.Count == 0)
            return;

        try
        {
            // A second copy of the game may have saved its own progress meanwhile, which a stale value must not undo.
            var written = Store;
            if (Read(out _) is { } stored)
            {
                Adopt(stored.Integers, Store.Integers);
                Adopt(stored.Reals, Store.Reals);
                Adopt(stored.Texts, Store.Texts);
                written = Overlaid(stored);
            }

            Host.Current.Storage.WriteText(FilePath, Json.Write(written, indented: true));
            ChangedKeys.Clear();
        }
        catch (IOException failure)
        {
            EngineLog.Error($"The preferences could not be saved: {failure.Message}");
        }
    }

    private static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var stored) && EqualityComparer<T>.Default.Equals(stored, value))
            return;

        DeleteKey(key);
        table[key] = value;
        ChangedKeys.Add(key);
    }

    private static void Adopt<T>(Dictionary<string, T> stored, Dictionary<string, T> own)
    {
        foreach (var (key, value) in stored.Where(entry => !ChangedKeys.Contains(entry.Key) && !HasKey(entry.Key)))
            own[key] = value;
    }

    /// <summary>The file as it is, with what this copy has changed since its last save, and what the file lacks.</summary>
    private static Tables Overlaid(Tables stored)
    {
        IEnumerable<string> own = [.. Store.Integers.Keys, .. Store.Reals.Keys, .. Store.Texts.Keys];
        var lacking = own.Where(key => !stored.Integers.ContainsKey(key) && !stored.Reals.ContainsKey(key)
            && !stored.Texts.ContainsKey(key));
        foreach (var key in ChangedKeys.Union(lacking).ToList())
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
        var tables = Read(out var damage);
        if (tables is null)
            EngineLog.Error($"The preference file is damaged and is not used: {damage}");

        return tables ?? new();
    }

    private static Tables? Read(out string? damage)
    {
        damage = null;
        try
        {
            var tables = Host.Current.Storage.FileExists(FilePath)
                ? Json.Read<Tables>(Host.Current.Storage.ReadText(FilePath))
                : new();
            return tables is { Integers: { }, Reals: { }, Texts: { } } ? tables : throw new IOException("It holds no tables.");
        }
        catch (Exception failure) when (failure is IOException or ArgumentException)
        {
            damage = failure.Message;
            return null;
        }
    }

    private sealed class Tables
    {
        public Dictionary<string, int> Integers = [];
        public Dictionary<string, float> Reals = [];
        public Dictionary<string, string> Texts = [];
    }
}
