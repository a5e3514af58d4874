namespace Glyphora.Tests;

/// <summary>
/// The test folder as the build left it, but with our assemblies as the images that the build compiled ahead of time, so
/// that a playtest does not compile all the game's code again at its start: that was a quarter of what a short one cost.
/// </summary>
/// <remarks>
/// All but the playtest itself are links. The runtime takes the program's folder from the real path of the program, so it
/// is a copy, with its two files of settings beside it.
/// </remarks>
internal static class PlaytestFolder
{
    private const string Name = "Glyphora.Playtest";

    private static readonly string Images = Path.Combine(AppContext.BaseDirectory, "precompiled");

    /// <summary>Makes the folder, which goes when this process ends, and gives the path of the playtest in it.</summary>
    public static string Make()
    {
        var folder = Directory.CreateTempSubdirectory("glyphora-playtests-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        };
        foreach (var entry in new DirectoryInfo(AppContext.BaseDirectory).EnumerateFileSystemInfos())
        {
            var (image, place) = (Path.Combine(Images, entry.Name), Path.Combine(folder, entry.Name));
            if (entry.Name == $"{Name}.dll")
                File.Copy(image, place);
            else if (entry is DirectoryInfo)
                Directory.CreateSymbolicLink(place, entry.FullName);
            else
                File.CreateSymbolicLink(place, File.Exists(image) ? image : entry.FullName);
        }

        return Path.Combine(folder, $"{Name}.dll");
    }
}
