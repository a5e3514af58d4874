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
        if (!isChanged)
            return true;

        try
        {
            // A second copy of the game may have saved since: the file keeps what this copy has not changed.
            var written = new StringDictionaryData();
            foreach (var (key, value) in Read(PathOf(SaveFileName)).Where(entry => !changedKeys.Contains(entry.Key)))
                written.data[key] = value;
            foreach (var (key, value) in Container.data.Where(entry => !written.data.ContainsKey(entry.Key)))
                written.data[key] = value;

            var text = Convert.ToBase64String(Encoding.UTF8.GetBytes(written.SaveToString()));
            Host.Current.Storage.WriteText(PathOf(SaveFileName), text);
            isChanged = false;
            changedKeys.Clear();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(failure, "save");
            return false;
        }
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

    /// <summary>Adds the keys of a file that the store lacks. A damaged file is logged and adds nothing.</summary>
    protected void Merge(string path)
    {
        foreach (var (key, value) in Read(path))
            Container.data.TryAdd(key, value);
    }

    private static IEnumerable<KeyValuePair<string, string?>> Read(string path)
    {
        try
        {
            if (!Host.Current.Storage.FileExists(path))
                return [];

            var json = Utf8Text.Decode(Convert.FromBase64String(Host.Current.Storage.ReadText(path)));
            return StringDictionaryData.CreateFromString(json).data;
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            return [];
        }
    }

    private void MarkChanged(string key)
    {
        changedKeys.Add(key);
        isChanged = true;
        if (AutoSave)
            Save();
    }
}
