/*
 * Cuts strips off rectangles and moves their edges by plain arithmetic on copies or on a ref
 * argument. W, H and WH divide a rectangle completely, while W0, W1, H0 and H1 return one strip
 * and leave the remainder in src, so that calls can be chained to lay out a row or column. All of
 * them come down to the four-sided Grow, and none limits its sizes: cutting 30 from a width of 20
 * leaves a width of -10.
 */
namespace Quil.ToolKit.Utilities.Gui.Utilities;

/// <summary>Slices and pads rectangles whose y runs down. An "end" flag counts the size from the far edge.</summary>
public static class SplitRect
{
    public static void W(Rect src, out Rect r0, out Rect r1, float w, bool wEnd = false)
    {
        r0 = W0(ref src, w, wEnd);
        r1 = src;
    }

    public static void H(Rect src, out Rect r0, out Rect r1, float h, bool hEnd = false)
    {
        r0 = H0(ref src, h, hEnd);
        r1 = src;
    }

    /// <summary>
    /// In the names of the results the first digit is the column and the second the row, so r10 is
    /// top right.
    /// </summary>
    public static void WH(
        Rect src, out Rect r00, out Rect r10, out Rect r01, out Rect r11, float w, float h, bool wEnd = false, bool hEnd = false)
    {
        H(src, out var top, out var bottom, h, hEnd);
        W(top, out r00, out r10, w, wEnd);
        W(bottom, out r01, out r11, w, wEnd);
    }

    /// <summary>Cuts a strip off the left.</summary>
    public static Rect W0(ref Rect src, float w, bool wEnd = false)
    {
        // From x = 10 and a width of 100, a w of 30 returns 10 to 40 and leaves 40 to 110. With
        // wEnd, w becomes 70, and it is the remainder that is 30 wide.
        w = wEnd ? src.Width - w : w;
        src = Shrink(src, w, 0, 0, 0);
        return new Rect(src.X - w, src.Y, w, src.Height);
    }

    /// <summary>Cuts a strip off the right.</summary>
    public static Rect W1(ref Rect src, float w, bool wEnd = false)
    {
        w = wEnd ? src.Width - w : w;
        src = Shrink(src, 0, 0, w, 0);
        // The shortened src now ends where the strip begins.
        return new Rect(src.XMax, src.Y, w, src.Height);
    }

    /// <summary>Cuts a strip off the top.</summary>
    public static Rect H0(ref Rect src, float h, bool hEnd = false)
    {
        h = hEnd ? src.Height - h : h;
        src = Shrink(src, 0, h, 0, 0);
        return new Rect(src.X, src.Y - h, src.Width, h);
    }

    /// <summary>Cuts a strip off the bottom.</summary>
    public static Rect H1(ref Rect src, float h, bool hEnd = false)
    {
        h = hEnd ? src.Height - h : h;
        src = Shrink(src, 0, 0, 0, h);
        return new Rect(src.X, src.YMax, src.Width, h);
    }

    public static Rect Grow(Rect src, float x0, float y0, float x1, float y1) =>
        new(src.X - x0, src.Y - y0, src.Width + x0 + x1, src.Height + y0 + y1);

    /// <summary>
    /// Applies to both sides, so the width grows by twice x.
    /// </summary>
    public static Rect Grow(Rect src, float x, float y) => Grow(src, x, y, x, y);

    public static Rect Grow(Rect src, float v) => Grow(src, v, v);

    public static Rect Shrink(Rect src, float x0, float y0, float x1, float y1) => Grow(src, -x0, -y0, -x1, -y1);

    public static Rect Shrink(Rect src, float x, float y) => Grow(src, -x, -y);

    public static Rect Shrink(Rect src, float v) => Grow(src, -v);
}
