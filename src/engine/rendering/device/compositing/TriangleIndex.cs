using System.Numerics;

namespace Quil.Engine;

/// <summary>
/// The triangles of one large draw by band of the screen: the boxes of its triangles, and for each band of rows a set of
/// the triangles that reach into it, so that the triangles within a rectangle are found by looking at those of its bands
/// alone, in their order.
/// </summary>
internal sealed class TriangleIndex
{
    // A band is as tall as a tile of the still layer, whose parts a rectangle is cut into.
    private const int Band = TileRegions.Side;

    private TriangleBox[] boxes = [];
    private ulong[] bands = [];
    private ulong[] wanted = [];
    private int words;
    private int bandCount;

    /// <summary>The last frame that listed its draw.</summary>
    public int UsedIn { get; set; }

    public int Triangles { get; private set; }

    /// <summary>How many triangles it can index with no more room, in its boxes and in its bands.</summary>
    public int Capacity => bandCount == 0 ? 0 : Math.Min(boxes.Length, bands.Length / bandCount * 64);

    /// <summary>Indexes a draw's triangles, from their boxes on a screen of a height.</summary>
    public void Build(ReadOnlySpan<TriangleBox> found, int screenHeight)
    {
        Triangles = found.Length;
        (words, bandCount) = ((Triangles + 63) / 64, Math.Max((screenHeight + Band - 1) / Band, 1));
        Room.Reserve(ref boxes, Triangles);
        Room.Reserve(ref bands, words * bandCount);
        Room.Reserve(ref wanted, words);
        Array.Clear(bands, 0, words * bandCount);
        found.CopyTo(boxes);
        for (var t = 0; t < Triangles; t++)
        {
            var (first, last) = BandsOf(boxes[t].Bottom, boxes[t].Top);
            for (var band = first; band <= last; band++)
                bands[(band * words) + (t >> 6)] |= 1ul << t;
        }
    }

    /// <summary>Gives the triangles whose boxes overlap a rectangle, in their order, to a list that is cleared first.</summary>
    public void Within(RectInt area, List<int> into)
    {
        into.Clear();
        var (first, last) = BandsOf(area.Y, area.YMax);
        var set = wanted.AsSpan(0, words);
        bands.AsSpan(first * words, words).CopyTo(set);
        for (var band = first + 1; band <= last; band++)
        {
            var row = bands.AsSpan(band * words, words);
            for (var w = 0; w < words; w++)
                set[w] |= row[w];
        }

        for (var w = 0; w < words; w++)
        {
            for (var bits = set[w]; bits != 0; bits &= bits - 1)
            {
                var t = (w << 6) + BitOperations.TrailingZeroCount(bits);
                if (boxes[t].Overlaps(area))
                    into.Add(t);
            }
        }
    }

    /// <summary>The bands that rows from one to another reach, within the screen: a box beyond it lies in its last bands.</summary>
    private (int First, int Last) BandsOf(int bottom, int top)
    {
        var first = bottom <= 0 ? 0 : Math.Min(bottom / Band, bandCount - 1);
        var last = top >= bandCount * Band ? bandCount - 1 : Math.Max((Math.Max(top, 1) - 1) / Band, 0);
        return (first, Math.Max(first, last));
    }
}
