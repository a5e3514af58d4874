/*
 * Stores a canvas as a flat binary record: position, scale, tile side, tile count, then an index
 * and pixels for each tile. Write emits the fields in the order in which Read takes them, so a
 * change to one method needs its mirror in the other.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The file of a free canvas: where it lies, and every tile.</summary>
internal sealed record SavedCanvas(
    Vector3 Position, Vector3 Scale, int TileSize, List<(Int2D Index, Pixmap<Color32> Pixels)> Tiles)
{
    public static SavedCanvas Read(BinaryReader reader)
    {
        var (position, scale, side) = (reader.ReadVector(), reader.ReadVector(), reader.ReadTileSize());
        var tiles = reader.ReadTiles(index => (index, Pixels: reader.ReadPixmap()));
        // Tiles carry their own size, so each is held against the common side: with a side of 256,
        // a tile of 256 by 128 fails. An empty list passes.
        PaintingFormat.Require(tiles.All(tile => tile.Pixels.Size == new Int2D(side, side)));
        return new SavedCanvas(position, scale, side, tiles);
    }

    public void Write(BinaryWriter writer)
    {
        writer.WriteVector(Position);
        writer.WriteVector(Scale);
        writer.Write(TileSize);
        writer.Write(Tiles.Count);
        foreach (var (index, pixels) in Tiles)
        {
            writer.WritePoint(index);
            writer.WritePixmap(pixels);
        }
    }
}
