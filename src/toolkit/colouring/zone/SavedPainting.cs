/*
 * Stores a painting as one picture, with the indexes of its tiles that hold something, a count and
 * an average colour. Read and Write must keep the same field order, since nothing in the stream
 * names the fields.
 */
using Quil.ToolKit.Extensions.Engine.ColorUtilities;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The file of a zone with a template: one raster of the whole painting.</summary>
public sealed record SavedPainting(
    int TileSize, IReadOnlyCollection<Int2D> NonemptyTiles, Pixmap<Color32> Picture, int ReachedCount, Color32 AverageColor)
{
    /// <summary>
    /// Arguments are evaluated from left to right, so their order here is the order of the stream.
    /// </summary>
    public static SavedPainting Read(BinaryReader reader) => new(
        reader.ReadTileSize(), reader.ReadTiles(index => index), reader.ReadPixmap(), reader.ReadInt32(),
        ColorHelper.FromRgba(reader.ReadInt32()));

    /// <summary>
    /// The three options shape the stored picture alone; the tile size, indexes and count go out
    /// unscaled.
    /// </summary>
    public void Write(BinaryWriter writer, float scale, bool halfDepth, bool dither)
    {
        writer.Write(TileSize);
        writer.Write(NonemptyTiles.Count);
        foreach (var index in NonemptyTiles)
            writer.WritePoint(index);
        writer.WritePixmap(Picture, scale, halfDepth, dither);
        writer.Write(ReachedCount);
        writer.Write(ColorHelper.ToRgba(AverageColor));
    }
}
