using System.Text;

namespace Glyphora.Tests;

/// <summary>Leaves files in a data folder as an earlier run would have.</summary>
public static class SavedFiles
{
    public static void WriteLocalPrefs(string dataFolder, string fileName, params (string Key, string Value)[] pairs)
    {
        var keys = Json.Write(pairs.Select(pair => pair.Key).ToArray());
        var values = Json.Write(pairs.Select(pair => pair.Value).ToArray());
        Write(dataFolder, fileName, Convert.ToBase64String(
            Encoding.UTF8.GetBytes($$"""{"_rawKey":{{keys}},"_rawVal":{{values}}}""")));
    }

    /// <summary>
    /// Takes every name under which what stands at the path could be moved aside, with folders, which are not the game's to
    /// remove: what stands there then stays, and a save that it is in the way of fails.
    /// </summary>
    public static void TakeTheNamesAside(string path)
    {
        foreach (var name in (string[])[".damaged", .. Enumerable.Range(2, 8).Select(number => $".damaged-{number}")])
            Directory.CreateDirectory(path + name);
    }

    /// <summary>Gives the file's whole path.</summary>
    public static string Write(string dataFolder, string fileName, string text)
    {
        var path = Path.Combine(dataFolder, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
