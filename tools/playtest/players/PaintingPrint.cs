using System.Globalization;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Playtest;

/// <summary>
/// What tells a finished painting from another: its file in the data folder, the mean colour of its paint, and how many of
/// its reference cells the paint reached. A run prints it when it wins, so that a later look at the file can hold it up.
/// </summary>
public sealed record PaintingPrint(string File, Color32 AverageColor, int ReachedCount)
{
    /// <summary>The painting as the zone holds it, and the file where the game keeps it once it is final.</summary>
    public static PaintingPrint Of(ContourDrawable zone)
    {
        var file = zone.UserPaintingSavePath(ContourDrawable.SavePath_Final);
        return new(Path.GetRelativePath(Application.DataFolder, file), zone.AverageColor, zone.ContourCount);
    }

    /// <summary>The print of the file as it lies in a data folder; null when it is missing, or is not a whole painting.</summary>
    public static PaintingPrint? Read(string folder, string file)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(Path.Combine(folder, file));
            using var reader = new BinaryReader(stream);
            var saved = SavedPainting.Read(reader);
            return stream.Position == stream.Length ? new(file, saved.AverageColor, saved.ReachedCount) : null;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads what <see cref="ToString"/> wrote, from the given word on.</summary>
    public static PaintingPrint Parse(string[] words, int first) => new(
        words[first], Unpack(uint.Parse(words[first + 1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)),
        int.Parse(words[first + 2], CultureInfo.InvariantCulture));

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{File} {AverageColor.R:x2}{AverageColor.G:x2}{AverageColor.B:x2}{AverageColor.A:x2} {ReachedCount}");

    private static Color32 Unpack(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
