using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.Preferences.Local;

/// <summary>The toolkit's own preference store, loaded at first use. Whoever changes it also saves it.</summary>
public sealed class LocalPrefs : LocalStorage, ILocalPrefs
{
    private static State Game => GameInstance.Current.Get<State>();

    public new const string SaveFileName = "vrnlocalprefs";
    public const string ToolKitSaveFileName = "quil.toolkit.preferences.local.localprefs";
    public const string LegacyFileName = "quil.legacy.localprefs.localprefs";

    private LocalPrefs()
        : base(SaveFileName, autoSave: false)
    {
        // Earlier versions wrote under these names, some of them with a blank at the end.
        string[] localFiles =
        [
            PathOf(SaveFileName) + " ",
            PathOf(LegacyFileName), PathOf(LegacyFileName) + " ",
            PathOf(ToolKitSaveFileName), PathOf(ToolKitSaveFileName) + " ",
        ];
        // Windows drops a blank at the end of a name, and then these name the store's own file, or each other's.
        var own = Path.GetFullPath(PathOf(SaveFileName));
        Array.ForEach([.. localFiles.Where(file => Path.GetFullPath(file) != own).DistinctBy(Path.GetFullPath)], Merge);
    }

    private static LocalStorage Storage => Game.Storage ??= new LocalPrefs();

    public static new string? GetBy(string? key) => Storage.GetBy(key);

    public static new void SetBy(string? key, string? value) => Storage.SetBy(key, value);

    public static new int GetInt(string key, int defaultValue = 0) => Storage.GetInt(key, defaultValue);

    public static new bool GetInt(string key, out int value) => Storage.GetInt(key, out value);

    public static new void SetInt(string key, int value) => Storage.SetInt(key, value);

    public static new float GetFloat(string key, float defaultValue = 0) => Storage.GetFloat(key, defaultValue);

    public static new bool GetFloat(string key, out float value) => Storage.GetFloat(key, out value);

    public static new void SetFloat(string key, float value) => Storage.SetFloat(key, value);

    public static new bool GetValue<T>(string key, [MaybeNullWhen(false)] out T value) => Storage.GetValue(key, out value);

    public static new void SetValue<T>(string key, T value) => Storage.SetValue(key, value);

    public static new bool HasKey(string key) => Storage.HasKey(key);

    public static new string[] Keys() => Storage.Keys();

    public static new void DeleteKey(string key) => Storage.DeleteKey(key);

    public static new bool Save(bool noBackupFlag = true) => Storage.Save(noBackupFlag);

    public static new void SaveInBackground() => Storage.SaveInBackground();

    public static new void Reset() => Storage.Reset();

    private sealed class State
    {
        public LocalStorage? Storage;
    }
}
