namespace Quil.ToolKit.Utilities.File;

/// <summary>Splits and relates paths, with either slash as separator, and loads resources.</summary>
public static class FileUtils
{
    public static readonly char[] DirSeparators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    public static T? LoadResource<T>(string path) where T : EngineObject => Resources.Load<T>(path);

    public static List<T> LoadResources<T>(string path) where T : EngineObject => [.. Resources.LoadAll<T>(path)];

    /// <summary>The folder ends with "/" unless it is empty; the extension begins with its point.</summary>
    public static void SplitPath(string? path, out string folder, out string fileName, out string extension)
    {
        folder = StripFilename(path, normalizeSeparators: true);
        var lastPart = path?[folder.Length..] ?? "";
        fileName = Path.GetFileNameWithoutExtension(lastPart);
        extension = Path.GetExtension(lastPart);
    }

    public static void SplitPath(string? path, out string folder, out string fileName, bool addExtension)
    {
        SplitPath(path, out folder, out fileName, out var extension);
        fileName += addExtension ? extension : "";
    }

    public static string StripExtension(string? path)
    {
        SplitPath(path, out var folder, out var fileName, addExtension: false);
        return folder + fileName;
    }

    /// <summary>The folder part, with its last separator.</summary>
    public static string StripFilename(string? path, bool normalizeSeparators)
    {
        var folder = path?[..(path.AsSpan().LastIndexOfAny('/', '\\') + 1)] ?? "";
        return normalizeSeparators ? folder.Replace('\\', '/') : folder;
    }

    /// <summary>The way from a folder to another path; that path itself when the two have no root in common.</summary>
    public static string GetRelativePath(string absolutePath, string otherPath)
    {
        var (from, to) = (absolutePath.Split(DirSeparators), otherPath.Split(DirSeparators));
        var common = from.AsSpan().CommonPrefixLength(to);
        return common == 0
            ? otherPath
            : string.Concat(from[common..].Where(part => part.Length > 0).Select(_ => "../")) + string.Join('/', to[common..]);
    }
}
