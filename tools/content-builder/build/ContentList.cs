using System.Security.Cryptography;
using System.Text;

namespace Glyphora.ContentBuilder;

/// <summary>
/// Lists every built file with its digest, in the form that sha256sum reads, so that the program can find at its start what a
/// copy lost or damaged.
/// </summary>
public static class ContentList
{
    public const string Name = "contents.sha256";

    public static void Write(string folder)
    {
        var lines = Folders.Files(folder)
            .Where(file => file != Name)
            .Select(file => $"{Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(folder, file))))}  {file}\n");
        Folders.Write(Path.Combine(folder, Name), Encoding.UTF8.GetBytes(string.Concat(lines)));
    }
}
