/*
 * Holds one grid cell and its weight as three 32-bit integers, which ContourMetadata stores in a
 * counted list.
 */
namespace Quil.ToolKit.LegacyDrawing;

/// <summary>A weighted cell of a zone's reference map.</summary>
public sealed class ContourPoint(int x = 0, int y = 0, int weight = 0)
{
    public int x = x;
    public int y = y;
    public int weight = weight;

    public static ContourPoint ReadNew(BinaryReader reader)
    {
        var point = new ContourPoint();
        point.Read(reader);
        return point;
    }

    /// <summary>
    /// Tuple elements are evaluated left to right, so x, y and weight leave the stream in Write's
    /// order.
    /// </summary>
    public void Read(BinaryReader reader) => (x, y, weight) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    public void Write(BinaryWriter writer)
    {
        writer.Write(x);
        writer.Write(y);
        writer.Write(weight);
    }
}
