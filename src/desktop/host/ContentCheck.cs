namespace Glyphora.Desktop;

/// <summary>
/// Finds what is missing or damaged in the packaged content, by the list of its files and their digests that the build writes
/// among them. A copy cut short, or a file that a cleaner took, would otherwise leave the game on its first screen with
/// nothing said.
/// </summary>
public static class ContentCheck
{
    public const string ListName = "contents.list";

    /// <summary>Reads every file that the list names; gives the first one that is not as listed.</summary>
    /// <returns>Null when all are whole; the list's own name when it is missing or unreadable.</returns>
    public static string? FindDamage(string contentFolder)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(Path.Combine(contentFolder, ListName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return ListName;
        }

        // One thread is enough to read it while the window opens; more would each keep memory of their own for good.
        return lines.FirstOrDefault(line => !IsWhole(contentFolder, line)) is { } damaged ? NameIn(damaged) : null;
    }

    /// <summary>What to tell the player whose content is damaged, by where the program lies.</summary>
    /// <param name="programFolder">Where the program file lies; a program of one file runs from a copy it unpacked elsewhere.</param>
    public static string Advice(string contentFolder, string damaged, string programFolder) =>
        $"Part of the game is missing or damaged: '{DiskStorage.ShownPath(Path.Combine(contentFolder, damaged))}'. "
        + Remedy(Path.GetDirectoryName(Path.GetFullPath(contentFolder))!, programFolder);

    /// <summary>What to do about a part that is missing or damaged in the folder that the program runs from.</summary>
    /// <param name="runsFrom">Where the program's parts lie, which a program of one file unpacked elsewhere.</param>
    /// <param name="programFolder">Where the program file lies.</param>
    public static string Remedy(string runsFrom, string programFolder)
    {
        var unpacked = Path.TrimEndingDirectorySeparator(Path.GetFullPath(runsFrom));

        // Such a program unpacks itself again only where it finds no copy.
        return unpacked != Path.TrimEndingDirectorySeparator(Path.GetFullPath(programFolder))
            ? $"Delete the folder '{DiskStorage.ShownPath(unpacked)}' and start the game again, which unpacks it afresh."
            : $"Copy the game's whole folder again, to '{DiskStorage.ShownPath(programFolder)}'.";
    }

    private static string NameIn(string line) => line.Length > 18 ? line[18..] : line;

    private static bool IsWhole(string folder, string line)
    {
        // A line is the digest's 16 hexadecimal digits, two spaces and the path.
        if (line.Length <= 18 || line[16..18] != "  ")
            return false;

        try
        {
            using var file = File.OpenRead(Path.Combine(folder, NameIn(line)));
            return ContentDigest.Of(file) == line[..16];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
