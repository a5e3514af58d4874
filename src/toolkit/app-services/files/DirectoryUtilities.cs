namespace Quil.ToolKit.Utilities.File;

/// <summary>Clears, copies and creates folders. A missing source is no failure; the storage's failures are passed on.</summary>
public static class DirectoryUtilities
{
    private static IStorage Storage => Host.Current.Storage;

    /// <summary>Deletes all that the folder holds, and leaves the folder.</summary>
    public static void ClearDirectory(string folder)
    {
        foreach (var file in Storage.ListFiles(folder))
            Storage.Delete(file);

        foreach (var subfolder in Storage.ListFolders(folder))
            Storage.DeleteFolder(subfolder);
    }

    /// <exception cref="IOException">A file would be overwritten.</exception>
    public static void CopyDirectory(string source, string target)
    {
        foreach (var subfolder in Storage.ListFolders(source))
        {
            var copy = Path.Combine(target, Path.GetFileName(subfolder));
            Storage.CreateFolder(copy);
            CopyDirectory(subfolder, copy);
        }

        foreach (var file in Storage.ListFiles(source))
        {
            var copy = Path.Combine(target, Path.GetFileName(file));
            Storage.Write(copy, Storage.FileExists(copy) ? throw new IOException($"'{copy}' exists.") : Storage.ReadBytes(file));
        }
    }

    /// <param name="ignoreAfterLastSlash">True when the path may name a file, whose folder is the one meant.</param>
    public static void EnsureDirectory(string path, bool ignoreAfterLastSlash = false)
    {
        var folder = (ignoreAfterLastSlash ? FileUtils.StripFilename(path, normalizeSeparators: false) : path).TrimEnd('/', '\\');
        if (folder.Length > 0)
            Storage.CreateFolder(folder);
    }
}
