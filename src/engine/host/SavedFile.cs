namespace Quil.Engine;

/// <summary>
/// A file that the game wrote and reads back. One that cannot be used, whatever stands in its place, is damaged: its reader
/// says so in one line and treats it as missing, and the damage is moved aside, kept for a person or a tool to recover,
/// so that the next save writes afresh.
/// </summary>
public static class SavedFile
{
    /// <summary>Far more than the game keeps in any such file, and little enough to read at once.</summary>
    public const int Largest = 8 << 20;

    /// <summary>What the line says of the file, after its name.</summary>
    public const string Damaged = " is damaged and is not used: ";

    /// <summary>What a name set aside ends with, followed by a number from the second on.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>What the last good copy of a progress file ends with.</summary>
    public const string LastGoodSuffix = ".last-good";

    // A disk that damages every file would otherwise fill the folder with copies; the last name is then reused.
    private const int MostSetAside = 9;

    /// <summary>The file's text, or null when there is none. Throws <see cref="IOException"/> when it is damaged.</summary>
    public static string? ReadText(IStorage storage, string path) =>
        storage.FolderExists(path) ? throw new IOException("A folder stands in its place.")
        : storage.FileExists(path) ? storage.ReadText(path, Largest)
        : null;

    /// <summary>Where the last good copy of a progress file is kept.</summary>
    public static string LastGood(string path) => path + LastGoodSuffix;

    /// <summary>
    /// Writes the file, moving aside first whatever stands in its way: a folder in its place, or a file in place of one of its
    /// folders. With <paramref name="keepsLast"/>, the file that is replaced becomes its last good copy.
    /// </summary>
    /// <remarks>A reader sets aside a file that it finds damaged, so what is still there was read or written whole.</remarks>
    public static void WriteText(IStorage storage, string path, string text, bool keepsLast = false)
    {
        ClearTheWay(storage, path);
        var keptLast = keepsLast && storage.FileExists(path);
        if (keptLast)
        {
            // A folder where the copy goes would fail every save.
            ClearTheWay(storage, LastGood(path));
            storage.Move(path, LastGood(path));
        }

        try
        {
            storage.WriteText(path, text);
        }
        catch (IOException) when (keptLast)
        {
            // A save that failed leaves the file as it was, not missing.
            TryMove(storage, LastGood(path), path);
            throw;
        }
    }

    /// <summary>Moves aside, and says so, a folder where the file goes, or a file where one of its folders goes.</summary>
    public static void ClearTheWay(IStorage storage, string path)
    {
        // Only the folders inside the data folder are the game's own to clear.
        var root = storage.DataFolder;
        var names = path.StartsWith(root + "/", StringComparison.Ordinal) ? path[(root.Length + 1)..].Split('/')[..^1] : [];
        var folder = root;
        foreach (var name in names)
        {
            folder += "/" + name;
            if (storage.FolderExists(folder))
                continue;
            if (storage.FileExists(folder))
                SayInTheWay(storage, folder, path);

            return;
        }

        if (storage.FolderExists(path))
            SayInTheWay(storage, path, path);
    }

    /// <summary>
    /// The one line that says so, with the path as the platform writes it: a parent may go and look. The damaged file, or
    /// whatever stands in its place, is moved aside under a name that says so.
    /// </summary>
    public static void SayDamaged(string what, string path, string reason) => EngineLog.Error(SetDamageAside(what, path, reason));

    /// <summary>
    /// Moves the damage aside, and gives the line that says so, for a worker to say on the main thread: the line of a worker
    /// comes with its call stack.
    /// </summary>
    public static string SetDamageAside(string what, string path, string reason)
    {
        var kept = KeptAs(Host.Current.Storage, path);
        var told = kept.Length == 0 ? reason : reason.TrimEnd('.') + kept;
        return $"{what} '{Host.Current.Storage.Shown(path)}'{Damaged}{told}";
    }

    /// <summary>Moves what stands at the path, file or folder, to the first free name that says it is damaged.</summary>
    public static string SetAside(IStorage storage, string path)
    {
        var aside = path + DamagedSuffix;
        for (var number = 2; number <= MostSetAside && (storage.FileExists(aside) || storage.FolderExists(aside)); number++)
            aside = $"{path}{DamagedSuffix}-{number}";

        // An older damaged file may give way to a newer one, but what a folder holds is never ours to remove.
        if (storage.FolderExists(aside))
            throw new IOException($"'{storage.Shown(aside)}' is taken.");

        storage.Move(path, aside);
        return aside;
    }

    private static void TryMove(IStorage storage, string from, string to)
    {
        try
        {
            storage.Move(from, to);
        }
        catch (IOException)
        {
            // The file stays in its last good copy, which the next start reads.
        }
    }

    private static void SayInTheWay(IStorage storage, string obstacle, string path) => EngineLog.Error(
        $"'{storage.Shown(obstacle)}' stands where '{storage.Shown(path)}' is to be saved{KeptAs(storage, obstacle)}");

    /// <summary>Sets the damage aside, and says where it went, or why it could not go.</summary>
    private static string KeptAs(IStorage storage, string path)
    {
        try
        {
            return storage.FileExists(path) || storage.FolderExists(path)
                ? $"; it is kept as '{storage.Shown(SetAside(storage, path))}'."
                : "";
        }
        catch (IOException failure)
        {
            return $"; it cannot be moved aside: {failure.Message}";
        }
    }
}
