using System.IO.Compression;

namespace Quil.Engine;

/// <summary>A font as the build bakes it: glyph metrics and one picture of distances to the outlines.</summary>
/// <param name="Distances">A byte a pixel, bottom row first: 0 is <see cref="Margin"/> outside, 255 as far inside.</param>
public sealed record GlyphAtlas(int Width, int Height, byte[] Distances, IReadOnlyDictionary<char, Glyph> Glyphs)
{
    /// <summary>How far the distance field reaches beyond an outline, in ems.</summary>
    public const float Margin = 0.16f;

    public const int PixelsPerEm = 56;

    /// <summary>A filled square, drawn for characters that the font lacks and stretched for underlines.</summary>
    public const char Block = '■';

    public Glyph this[char character] => Glyphs.TryGetValue(character, out var glyph) ? glyph : Glyphs[Block];

    public static GlyphAtlas Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress));
        var glyphs = new Dictionary<char, Glyph>();
        for (int left = reader.ReadUInt16(); left > 0; left--)
            glyphs[(char)reader.ReadUInt16()] = new Glyph(reader.ReadSingle(), ReadRect(reader), ReadRect(reader));
        var (width, height) = (reader.ReadUInt16(), reader.ReadUInt16());
        return new GlyphAtlas(width, height, reader.ReadBytes(width * height), glyphs);
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(new DeflateStream(bytes, CompressionLevel.Optimal)))
        {
            writer.Write((ushort)Glyphs.Count);
            foreach (var (character, glyph) in Glyphs.OrderBy(pair => pair.Key))
            {
                writer.Write((ushort)character);
                writer.Write(glyph.Advance);
                Write(writer, glyph.Quad);
                Write(writer, glyph.Uv);
            }
            writer.Write((ushort)Width);
            writer.Write((ushort)Height);
            writer.Write(Distances);
        }
        return bytes.ToArray();
    }

    private static Rect ReadRect(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void Write(BinaryWriter writer, Rect rect)
    {
        foreach (var value in (ReadOnlySpan<float>)[rect.X, rect.Y, rect.Width, rect.Height])
            writer.Write(value);
    }
}
