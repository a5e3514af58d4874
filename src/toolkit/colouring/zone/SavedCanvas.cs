using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>The file of a free canvas: where it lies, and every tile.</summary>
internal sealed record SavedCanvas(Vector3 Position, Vector3 Scale, int TileSize, List<(Int2D Index, Pixmap<Color32> Pixels)> Tiles)
{
    public static SavedCanvas Read(BinaryReader reader)
    {
        var canvas = new SavedCanvas(
            reader.ReadVector(), reader.ReadVector(), reader.ReadTileSize(), reader.ReadTiles(index => (index, reader.ReadPixmap())));
        PaintingFormat.Require(canvas.Tiles.All(tile => tile.Pixels.Size == new Int2D(canvas.TileSize, canvas.TileSize)));
        return canvas;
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
