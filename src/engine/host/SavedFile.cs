namespace Quil.Engine;

/// <summary>
/// A file that the game wrote and reads back. One that cannot be used, whatever stands in its place, is damaged: its reader
/// says so in one line and treats it as missing, and a folder in its place is then left alone by every save.
/// </summary>
public static class SavedFile
{
    /// <summary>Far more than the game keeps in any such file, and little enough to read at once.</summary>
    public const int Largest = 8 << 20;

    /// <summary>The file's text, or null when there is none. Throws <see cref="IOException"/> when it is damaged.</summary>
    public static string? ReadText(IStorage storage, string path) =>
        storage.FolderExists(path) ? throw new IOException("A folder stands in its place.")
        : storage.FileExists(path) ? storage.ReadText(path, Largest)
        : null;

    /// <summary>Writes the file, unless a folder stands in its place: its reader has said so, and writing would fail.</summary>
    public static void WriteText(IStorage storage, string path, string text)
    {
        if (!storage.FolderExists(path))
            storage.WriteText(path, text);
    }

    /// <summary>What the line says of the file, after its name.</summary>
    public const string Damaged = " is damaged and is not used: ";

    /// <summary>The one line that says so, with the path as the platform writes it: a parent may go and look.</summary>
    public static void SayDamaged(string what, string path, string reason) =>
        EngineLog.Error($"{what} '{Host.Current.Storage.Shown(path)}'{Damaged}{reason}");
}
