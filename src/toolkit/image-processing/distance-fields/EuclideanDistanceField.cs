using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.Utilities.ImageProcessing.Algorithms.DistanceField;

/// <summary>Turns seeds into distances in place: offsets to the nearest seed, or squared distances.</summary>
public static class EuclideanDistanceField
{
    private const float Beyond = 1e20f;

    /// <summary>Seeds hold (0, 0) and all else a far offset; each pixel ends with the offset to its nearest seed.</summary>
    public static void DistanceTransform(Pixmap<Int2D> pixmap)
    {
        for (var y = 0; y < pixmap.Height; y++)
            SweepRow(pixmap, y, back: -1);
        for (var y = pixmap.Height - 1; y >= 0; y--)
            SweepRow(pixmap, y, back: 1);
    }

    public static void DistanceTransform(Pixmap<Short2D> pixmap)
    {
        var wide = pixmap.Convert(offset => (Int2D)offset);
        DistanceTransform(wide);
        pixmap.Apply((_, _, _, offset) => (Short2D)offset, default, wide);
    }

    /// <summary>Seeds hold 0 and all else a far value; each pixel ends with the squared distance to its nearest seed.</summary>
    public static void DistanceTransform(Pixmap<int> pixmap)
    {
        if (pixmap.Count == 0)
            return;

        for (var x = 0; x < pixmap.Width; x++)
        {
            SweepColumn(pixmap, x, first: 1, step: 1);
            SweepColumn(pixmap, x, first: pixmap.Height - 2, step: -1);
        }

        var (costs, apexes, starts) = (new int[pixmap.Width], new int[pixmap.Width], new int[pixmap.Width]);
        for (var y = 0; y < pixmap.Height; y++)
        {
            pixmap.Row(y).CopyTo(costs);
            LowerEnvelope(costs, pixmap.Row(y), apexes, starts);
        }
    }

    /// <summary>Each pixel ends with the least, over all pixels, of their cost plus their squared distance.</summary>
    public static void DistanceTransform(Pixmap<float> pixmap)
    {
        if (pixmap.Count == 0)
            return;

        var longest = Math.Max(pixmap.Width, pixmap.Height);
        var (costs, apexes, starts) = (new float[longest], new int[longest], new float[longest + 1]);
        for (var x = 0; x < pixmap.Width; x++)
            LowerEnvelope(pixmap.Span[x..], pixmap.Width, costs.AsSpan(0, pixmap.Height), apexes, starts);
        for (var y = 0; y < pixmap.Height; y++)
            LowerEnvelope(pixmap.Row(y), 1, costs.AsSpan(0, pixmap.Width), apexes, starts);
    }

    // "Back" points at the row and column that the sweep has already been through.
    private static void SweepRow(Pixmap<Int2D> field, int y, int back)
    {
        var (first, last) = back < 0 ? (0, field.Width - 1) : (field.Width - 1, 0);
        for (var x = first; field.Contains(x, y); x -= back)
        {
            Relax(field, x, y, back, back);
            Relax(field, x, y, 0, back);
            Relax(field, x, y, back, 0);
            Relax(field, x, y, -back, back);
        }

        for (var x = last; field.Contains(x, y); x += back)
            Relax(field, x, y, -back, 0);
    }

    private static void Relax(Pixmap<Int2D> field, int x, int y, int dx, int dy)
    {
        if (!field.Contains(x + dx, y + dy))
            return;

        var candidate = field[x + dx, y + dy] + new Int2D(dx, dy);
        if (candidate.SquaredMagnitude < field[x, y].SquaredMagnitude)
            field[x, y] = candidate;
    }

    // Successive squares differ by successive odd numbers.
    private static void SweepColumn(Pixmap<int> field, int x, int first, int step)
    {
        var odd = 1;
        for (var y = first; field.Contains(x, y); y += step)
        {
            var candidate = field[x, y - step] + odd;
            odd = candidate < field[x, y] ? odd + 2 : 1;
            field[x, y] = Math.Min(field[x, y], candidate);
        }
    }

    // Every pixel is the apex of a parabola; the stack keeps those that are lowest somewhere, and from where on.
    private static void LowerEnvelope(int[] costs, Span<int> row, int[] apexes, int[] starts)
    {
        var top = 0;
        apexes[0] = starts[0] = 0;
        for (var x = 1; x < row.Length; x++)
        {
            while (top >= 0 && Height(apexes[top], starts[top]) > Height(x, starts[top]))
                top--;

            var start = top < 0 ? 0 : 1 + (Height(x, 0) - Height(apexes[top], 0)) / (2 * (x - apexes[top]));
            if (start >= row.Length)
                continue;

            top++;
            (apexes[top], starts[top]) = (x, start);
        }

        for (var x = row.Length - 1; x >= 0; x--)
        {
            row[x] = Height(apexes[top], x);
            if (x == starts[top])
                top--;
        }

        int Height(int apex, int x) => costs[apex] + (x - apex) * (x - apex);
    }

    private static void LowerEnvelope(Span<float> line, int stride, Span<float> costs, int[] apexes, float[] starts)
    {
        for (var i = 0; i < costs.Length; i++)
            costs[i] = line[i * stride];

        var top = 0;
        (apexes[0], starts[0], starts[1]) = (0, -Beyond, Beyond);
        for (var i = 1; i < costs.Length; i++)
        {
            while (Crossing(costs, apexes[top], i) <= starts[top])
                top--;

            starts[top + 1] = Crossing(costs, apexes[top], i);
            top++;
            (apexes[top], starts[top + 1]) = (i, Beyond);
        }

        top = 0;
        for (var i = 0; i < costs.Length; i++)
        {
            while (starts[top + 1] < i)
                top++;
            line[i * stride] = costs[apexes[top]] + (i - apexes[top]) * (i - apexes[top]);
        }
    }

    private static float Crossing(Span<float> costs, int left, int right) =>
        (costs[right] + right * right - (costs[left] + left * left)) / (2 * (right - left));
}
