namespace Quil.Engine;

/// <summary>The sounds of the content folder: loose Ogg files whose names are escaped by <see cref="AssetFileName"/>.</summary>
/// <remarks>
/// "sounds/a/B.ogg" is the resource "Sounds/a/B". A file at the top is also an interface sound, in "UI/Sounds".
/// </remarks>
public static class SoundFiles
{
    public const string Folder = "sounds";
    public const string Extension = ".ogg";

    private const string Root = "Sounds/";
    private const string InterfaceRoot = "UI/Sounds/";

    /// <summary>Whether a path, or something below it, could be a sound.</summary>
    internal static bool MayHold(string path) => path is "" or "UI/"
        || path.StartsWith(Root, StringComparison.Ordinal) || path.StartsWith(InterfaceRoot, StringComparison.Ordinal);

    internal static IEnumerable<(string Path, Func<EngineObject?> Load)> List()
    {
        var folder = Path.Combine(Host.Current.Storage.ContentFolder, Folder);
        foreach (var file in Host.Current.Storage.ListFiles(folder, recursive: true))
        {
            if (!file.EndsWith(Extension, StringComparison.Ordinal))
                continue;

            var name = AssetFileName.Unescape(file[(folder.Length + 1)..^Extension.Length].Replace('\\', '/'));
            yield return (Root + name, () => Load(name, file));
            if (!name.Contains('/'))
                yield return (InterfaceRoot + name, () => Resources.Load<AudioClip>(Root + name));
        }
    }

    private static AudioClip? Load(string name, string file)
    {
        try
        {
            return AudioClip.FromOgg(name[(name.LastIndexOf('/') + 1)..], Host.Current.Storage.ReadBytes(file));
        }
        catch (Exception damage) when (damage is IOException or InvalidDataException)
        {
            EngineLog.Error($"The sound '{name}' is damaged: {damage.Message}");
            return null;
        }
    }
}
