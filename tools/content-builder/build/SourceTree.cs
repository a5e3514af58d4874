using System.Security.Cryptography;
using System.Text;

namespace Glyphora.ContentBuilder;

/// <summary>The repository, and two ways to tell whether files and folders in it have changed.</summary>
public sealed class SourceTree(string root)
{
    private readonly Dictionary<string, string> listings = [];

    public string PathOf(string path) => Path.GetFullPath(path, Path.GetFullPath(root));

    /// <summary>Quick: changes with any file's name, size or time.</summary>
    public string Stamp(IEnumerable<string> paths) => Hash(paths.Select(Listing));

    /// <summary>Exact: changes only with what the files hold.</summary>
    public string Digest(IEnumerable<string> paths) => Hash(paths.SelectMany(FilesIn).Select(File.ReadAllText));

    private string Listing(string path) => listings.TryGetValue(path, out var known)
        ? known
        : listings[path] = string.Join('\n', FilesIn(path)
            .Select(file => new FileInfo(file))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"));

    private IEnumerable<string> FilesIn(string path)
    {
        var whole = PathOf(path);
        return File.Exists(whole) ? [whole] : Folders.Files(whole).Select(file => Path.Combine(whole, file));
    }

    private static string Hash(IEnumerable<string> texts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', texts))));
}
