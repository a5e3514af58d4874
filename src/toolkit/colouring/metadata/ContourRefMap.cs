using Quil.ToolKit.Utilities.ImageProcessing;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// A coarse grid over a zone. The low 24 bits of a cell are the index of the reference cell that paint on it reaches; the top
/// eight say which neighbours of that reference cell are reached too.
/// </summary>
public sealed class ContourRefMap : Pixmap<int>
{
    public const int BIT_ID_MASK = 0x00FFFFFF;

    // The neighbours: left, right, below, above, below left, above left, below right, above right.
    public const int BIT_NB0 = 1 << 31;
    public const int BIT_NB1 = 1 << 30;
    public const int BIT_NB2 = 1 << 29;
    public const int BIT_NB3 = 1 << 28;
    public const int BIT_NB4 = 1 << 27;
    public const int BIT_NB5 = 1 << 26;
    public const int BIT_NB6 = 1 << 25;
    public const int BIT_NB7 = 1 << 24;

    // Working flags for tools, in the same top bits. The game never reads a map through them.
    public const int BIT_CONTOUR = 1 << 31;
    public const int BIT_PAINTED = 1 << 30;
    public const int BIT_INSIDE = 1 << 29;
    public const int BIT_ACCOUNTED = 1 << 29;
    public const int BIT_MASK = 0x1FFFFFFF;

    public ContourRefMap()
    {
    }

    public ContourRefMap(Pixmap<int> cells) : base(cells)
    {
    }

    /// <summary>Reads a map; null when its stored size is empty.</summary>
    public static ContourRefMap? ReadNew(BinaryReader reader)
    {
        var map = new ContourRefMap();
        map.Read(reader);
        return map.Count > 0 ? map : null;
    }

    public void Read(BinaryReader reader)
    {
        var width = Math.Max(reader.ReadInt32(), 0);
        var height = Math.Max(reader.ReadInt32(), 0);
        var cells = new List<int>();
        while (cells.Count < (long)width * height)
        {
            cells.Add(reader.ReadInt32());
        }

        Initialize([.. cells], width, height);
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        foreach (var cell in Span)
        {
            writer.Write(cell);
        }
    }
}
