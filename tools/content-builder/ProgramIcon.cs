namespace Glyphora;

/// <summary>The program file's icon: the game's icon at the sizes that a desktop shows, as pictures in one icon file.</summary>
public static class ProgramIcon
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 256];

    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Encode()
    {
        var pictures = Sizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)Sizes.Length);
        var offset = HeaderSize + (EntrySize * Sizes.Length);
        for (var i = 0; i < Sizes.Length; i++)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            writer.Write((byte)Sizes[i]);
            writer.Write((byte)Sizes[i]);
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }

        foreach (var picture in pictures)
            writer.Write(picture);

        writer.Flush();
        return file.ToArray();
    }

    /// <summary>The icon at one size, as a PNG file.</summary>
    public static byte[] Png(int size) => ImageFile.EncodePng(size, size, BottomRowFirst(GameIcon.Paint(size), size));

    /// <summary>
    /// Writes the icon at the sizes that a Linux desktop's menus look for, as an icon theme lays them out, named as the desktop
    /// entry is. A software centre shows it at up to 512.
    /// </summary>
    public static void WriteTheme(string folder)
    {
        foreach (var size in (int[])[.. Sizes, 128, 512])
        {
            var file = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", "com.example.glyphora.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Png(size));
        }
    }

    private static Color32[] BottomRowFirst(Color32[] pixels, int size)
    {
        var flipped = new Color32[pixels.Length];
        for (var row = 0; row < size; row++)
            pixels.AsSpan(row * size, size).CopyTo(flipped.AsSpan((size - 1 - row) * size));

        return flipped;
    }
}
