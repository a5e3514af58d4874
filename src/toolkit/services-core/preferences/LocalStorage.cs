using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Serialization;

namespace Quil.ToolKit.Preferences.Local;

/// <summary>Texts by key in one file of the data folder: base64 of the JSON of a <see cref="StringDictionaryData"/>.</summary>
public class LocalStorage : IDisposable
{
    private static readonly ILog Log = LogFactory.CreateFor<LocalPrefs>();

    private readonly HashSet<string> changedKeys = [];
    private bool isChanged;
    private bool waitsForExit;
    private bool isUnsavedSaid;

    /// <summary>The write in flight, and the keys it carries.</summary>
    private (Task<string?> Task, string[] Keys)? writing;

    protected LocalStorage(string saveFileName, bool autoSave)
    {
        SaveFileName = saveFileName;
        AutoSave = autoSave;
        Merge(PathOf(saveFileName));
    }

    public string SaveFileName { get; }

    public StringDictionaryData Container { get; } = new();

    public bool AutoSave { get; set; }

    /// <summary>A separate store with a file of its own.</summary>
    public static LocalStorage SettingsBy(string file) => new(file, autoSave: false);

    /// <summary>Saves the store.</summary>
    public virtual void Dispose() => Save();

    /// <summary>Empties the store and saves it.</summary>
    public virtual void Reset()
    {
        changedKeys.UnionWith(Container.data.Keys);
        Container.data.Clear();
        isChanged = true;
        Save();
    }

    /// <summary>Writes the file when something has changed. False when that failed; the next save tries again.</summary>
    public virtual bool Save(bool noBackupFlag = true)
    {
        Settle(wait: true);
        if (!isChanged)
            return true;

        try
        {
            if (Write(Host.Current.Storage, PathOf(SaveFileName), Container.data, changedKeys) is { } damage)
                EngineLog.Error(damage);

            isChanged = false;
            isUnsavedSaid = false;
            changedKeys.Clear();
            return true;
        }
        catch (Exception failure)
        {
            SayUnsaved(failure);
            return false;
        }
    }

    /// <summary>
    /// Like <see cref="Save"/>, but the file is read, composed and written on a worker, from a copy of the store, not in
    /// the frame. Every later save waits for that write first, and so does the exit, so the writes keep their order and the
    /// last is not cut off. A failure is logged when the frame takes the write in, and the next save tries again.
    /// </summary>
    public void SaveInBackground()
    {
        Settle(wait: true);
        if (!isChanged)
            return;

        if (!waitsForExit)
            Application.Stopped += () => Settle(wait: true);

        waitsForExit = true;
        var (storage, path) = (Host.Current.Storage, PathOf(SaveFileName));
        var (data, changed) = (Container.data.ToDictionary(), changedKeys.ToHashSet());
        var task = Task.Run(() => Write(storage, path, data, changed));
        writing = (task, [.. changed]);
        isChanged = false;
        changedKeys.Clear();
        task.ContinueOnMainThread(_ => Settle(wait: false));
    }

    public virtual string? GetBy(string? key) => string.IsNullOrEmpty(key) ? null : Container.data.GetValueOrDefault(key);

    public virtual void SetBy(string? key, string? value)
    {
        // Once the store has changed, setting a key again counts, even to the text it held: this copy wrote it last.
        if (string.IsNullOrEmpty(key) || (!isChanged && Container.data.TryGetValue(key, out var stored) && stored == value))
            return;

        Container.data[key] = value;
        MarkChanged(key);
    }

    public virtual float GetFloat(string key, float defaultValue) => GetFloat(key, out var value) ? value : defaultValue;

    public bool GetFloat(string key, out float value) =>
        float.TryParse(Container.data.GetValueOrDefault(key), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public virtual void SetFloat(string key, float value) => SetBy(key, value.ToString(CultureInfo.InvariantCulture));

    public virtual int GetInt(string key, int defaultValue) => GetInt(key, out var value) ? value : defaultValue;

    public bool GetInt(string key, out int value) =>
        int.TryParse(Container.data.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public virtual void SetInt(string key, int value) => SetBy(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>False when the key is absent or its text does not convert.</summary>
    public bool GetValue<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!Container.data.TryGetValue(key, out var text))
            return false;

        try
        {
            value = (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture)!;
            return true;
        }
        catch (Exception failure) when (failure is InvalidCastException or FormatException or OverflowException)
        {
            Log.Error("Invalid cast GetValue " + text);
            return false;
        }
    }

    public void SetValue<T>(string key, T value)
    {
        Container.data[key] = ((IConvertible?)value)?.ToString(CultureInfo.InvariantCulture) ?? "";
        MarkChanged(key);
    }

    public virtual bool HasKey(string key) => Container.data.ContainsKey(key);

    public virtual string[] Keys() => [.. Container.data.Keys];

    public virtual void DeleteKey(string key)
    {
        if (Container.data.Remove(key))
            MarkChanged(key);
    }

    protected static string PathOf(string fileName) => $"{Application.DataFolder}/{fileName}.bytes";

    /// <summary>
    /// Adds the keys of a file that the store lacks. A damaged file is said, once, and adds nothing; then, as when the file
    /// is missing, its last good copy stands in.
    /// </summary>
    protected void Merge(string path)
    {
        var storage = Host.Current.Storage;
        var entries = Read(storage, path, out var damage);
        if (damage is not null)
            SavedFile.SayDamaged("The preference file", path, damage);

        var lastGood = SavedFile.LastGood(path);
        if (!storage.FileExists(path) && storage.FileExists(lastGood))
        {
            // Kept aside, since the next save would put the file in its place.
            var kept = Read(storage, lastGood, out var lost);
            if (lost is not null)
            {
                SavedFile.SayDamaged("The last good copy of the preferences", lastGood, lost);
            }
            else
            {
                Log.Warning("The preferences are taken from their last good copy '{0}'.", storage.Shown(lastGood));
                entries = kept;
            }
        }

        foreach (var (key, value) in entries)
            Container.data.TryAdd(key, value);
    }

    /// <summary>What the file holds; nothing when it is missing, or damaged, and then why.</summary>
    private static Dictionary<string, string?> Read(IStorage storage, string path, out string? damage)
    {
        damage = null;
        try
        {
            return SavedFile.ReadText(storage, path) is { } text
                ? StringDictionaryData.Parse(Utf8Text.Decode(Convert.FromBase64String(text))).data
                : [];
        }
        catch (Exception failure)
        {
            damage = failure.Message;
            return [];
        }
    }

    /// <summary>
    /// A second copy may have saved since: the file keeps what this copy did not change. A file damaged since the store was
    /// read is set aside, and never becomes the last good copy; gives the line that says so, for the main thread to say.
    /// </summary>
    private static string? Write(IStorage storage, string path, Dictionary<string, string?> data, HashSet<string> changed)
    {
        var written = new StringDictionaryData();
        var stored = Read(storage, path, out var damage);
        var said = damage is null ? null : SavedFile.SetDamageAside("The preference file", path, damage);
        foreach (var (key, value) in stored.Where(entry => !changed.Contains(entry.Key)))
            written.data[key] = value;
        foreach (var (key, value) in data.Where(entry => !written.data.ContainsKey(entry.Key)))
            written.data[key] = value;

        SavedFile.WriteText(
            storage, path, Convert.ToBase64String(Encoding.UTF8.GetBytes(written.SaveToString())), keepsLast: true);
        return said;
    }

    /// <summary>Takes in the write in flight, if it has ended or the caller waits. A failed write leaves its keys to the next.
    /// </summary>
    private void Settle(bool wait)
    {
        if (writing is not var (task, keys) || (!wait && !task.IsCompleted))
            return;

        writing = null;
        try
        {
            if (task.GetAwaiter().GetResult() is { } damage)
                EngineLog.Error(damage);

            isUnsavedSaid = false;
        }
        catch (Exception failure)
        {
            changedKeys.UnionWith(keys);
            isChanged = true;
            SayUnsaved(failure);
        }
    }

    /// <summary>
    /// One line, as for every file. A full or read-only disk fails every save until it has room again, which is said once,
    /// and again only after a save has got through.
    /// </summary>
    private void SayUnsaved(Exception failure)
    {
        if (!isUnsavedSaid)
        {
            EngineLog.Error(
                $"The preference file '{Host.Current.Storage.Shown(PathOf(SaveFileName))}' could not be saved: {failure.Message}");
        }

        isUnsavedSaid = true;
    }

    private void MarkChanged(string key)
    {
        changedKeys.Add(key);
        isChanged = true;
        if (AutoSave)
            Save();
    }
}
