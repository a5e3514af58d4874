/*
 * Keeps the values in a single file and caches nothing: a read loads the whole file, and a change
 * loads it, edits the map and saves it again. Keys are used whole, without being split into
 * category and package. Load comes first in each operation, so its platform check stops the others
 * before the file is touched.
 */
using Quil.ToolKit.Enums;
using Quil.ToolKit.Extensions.Enums;
using Quil.ToolKit.Serialization;

namespace Quil.ToolKit.Preferences.Shared;

/// <summary>Shared preferences in one plain JSON file, for authoring tools. A player build does not support them.</summary>
public sealed class SimulatedShareService : ISharedPrefs
{
    private static string FilePath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Quil", "SharedPrefs.json");

    public void Set(string key, string? value) => Change(data => data[key] = value);

    public string? GetBy(string key) => Load().data.GetValueOrDefault(key);

    public void DeleteKey(string key) => Change(data => data.Remove(key));

    public void Clear() => Change(data => data.Clear());

    private static void Change(Action<Dictionary<string, string?>> change)
    {
        var record = Load();
        change(record.data);
        record.SaveToFile(FilePath);
    }

    private static StringDictionaryData Load()
    {
        if (EnumExtensions.Platform != VornAppPlatform.engineeditor)
            throw new NotSupportedException("Simulated shared preferences are not supported on this platform.");

        // A missing file and one that cannot be read both give an empty record, so the next change
        // writes a new file.
        return (Host.Current.Storage.FileExists(FilePath) ? StringDictionaryData.CreateFromFile(FilePath) : null) ?? new();
    }
}
