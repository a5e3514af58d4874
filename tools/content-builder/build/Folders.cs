namespace Glyphora.ContentBuilder;

/// <summary>File work that touches only what differs, and never leaves half a file.</summary>
internal static class Folders
{
    /// <summary>Every file below a folder, relative to it and in ordinal order; none when it is missing.</summary>
    public static string[] Files(string folder) => !Directory.Exists(folder)
        ? []
        : [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    public static void Write(string file, byte[] bytes)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            Replace(file, draft => File.WriteAllBytes(draft, bytes));
    }

    public static void Copy(string from, string to)
    {
        var (source, target) = (new FileInfo(from), new FileInfo(to));
        if (target.Exists && target.Length == source.Length && target.LastWriteTimeUtc == source.LastWriteTimeUtc)
            return;

        Replace(to, draft =>
        {
            File.Copy(from, draft, overwrite: true);
            File.SetLastWriteTimeUtc(draft, source.LastWriteTimeUtc);
        });
    }

    /// <summary>Makes one folder hold exactly the files of another.</summary>
    public static void Mirror(string from, string to)
    {
        var files = Files(from);
        foreach (var stale in Files(to).Except(files))
            File.Delete(Path.Combine(to, stale));

        foreach (var file in files)
            Copy(Path.Combine(from, file), Path.Combine(to, file));
    }

    private static void Replace(string file, Action<string> writeDraft)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = file + ".draft";
        writeDraft(draft);
        File.Move(draft, file, overwrite: true);
    }
}
