/*
 * Builds the names and paths of a JSON settings file from the settings type and an enum key, and
 * reads the file back as a resource. For a type Sample and the key global, the file is
 * Sample_global.json and the resource Settings/Sample_global, so renaming either breaks the link
 * to an existing file.
 */
namespace Quil.ToolKit.SettingsEditor;

/// <summary>Settings kept as JSON text resources, one for each settings type and key.</summary>
public class SaveableSettings<T>(T currentKey) where T : struct, Enum
{
    public T currentKey { get; } = currentKey;

    public static string GetFileName<TSettings>(T key) => $"{typeof(TSettings).Name}_{key}";

    public static string GetFullFileName<TSettings>(T key) => GetFileName<TSettings>(key) + ".json";

    /// <summary>Where build tooling keeps the source file.</summary>
    public static string GetFullFilePath<TSettings>(T key) =>
        $"{Host.Current.Storage.ContentFolder}/AppConfig/Resources/Settings/{GetFullFileName<TSettings>(key)}";

    public static string GetResourcesPath<TSettings>(T key) => "Settings/" + GetFileName<TSettings>(key);

    public static TSettings? Load<TSettings>(T key)
    {
        var path = GetResourcesPath<TSettings>(key);
        if (Resources.Load<TextAsset>(path) is { Text.Length: > 0 } file)
            return Json.Read<TSettings>(file.Text);

        // A missing resource and an empty text both end here, and the caller gets default, which
        // is null for a class.
        EngineLog.Error("SaveableSettings: Can not load settings at path: " + path);
        return default;
    }
}
