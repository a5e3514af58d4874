using System.Text;

namespace Glyphora.ContentBuilder;

/// <summary>
/// Lists every built file with its digest, so that the program can find at its start what a copy lost or damaged.
/// </summary>
public static class ContentList
{
    public const string Name = "contents.list";

    public static void Write(string folder)
    {
        var lines = Folders.Files(folder)
            .Where(file => file != Name)
            .Select(file => $"{Digest(Path.Combine(folder, file))}  {file}\n");
        Folders.Write(Path.Combine(folder, Name), Encoding.UTF8.GetBytes(string.Concat(lines)));
    }

    private static string Digest(string file)
    {
        using var stream = File.OpenRead(file);
        return ContentDigest.Of(stream);
    }
}
