namespace Quil.Engine;

/// <summary>How a draw lands on its target's pixels: its placement in the world followed by the camera's, in pixels.</summary>
internal readonly struct PixelPlacement
{
    private readonly Matrix4x4 worldToPixels;

    public PixelPlacement(in Matrix4x4 toWorld, in Surface surface)
    {
        var (view, half) = (surface.Viewport, new Vector2(surface.Viewport.Width / 2f, surface.Viewport.Height / 2f));
        var clipToPixels = new Matrix4x4
        {
            M00 = half.X, M03 = view.X + half.X, M11 = half.Y, M13 = view.Y + half.Y, M22 = 1, M33 = 1,
        };
        worldToPixels = clipToPixels * surface.WorldToClip;
        ToPixels = worldToPixels * toWorld;
    }

    /// <summary>Takes the mesh's units to the target's pixels, and z to clip space.</summary>
    public Matrix4x4 ToPixels { get; }

    /// <summary>Takes the target's pixels, and z in clip space, to the world.</summary>
    public Matrix4x4 FromPixels => worldToPixels.Inverse;

    /// <summary>Whether it has no perspective and does not flatten the mesh's x and y to a line.</summary>
    public bool IsFlat
    {
        get
        {
            var m = ToPixels;
            var area = MathF.Abs((m.M00 * m.M11) - (m.M01 * m.M10));
            return m.M30 == 0 && m.M31 == 0 && m.M32 == 0 && m.M33 == 1 && area > 1e-4f && float.IsFinite(area);
        }
    }

    /// <summary>
    /// Whether a box of the given half sizes, centred where each puts it, has no corner half a pixel or more from where the
    /// other puts it: the two differ by no turn or stretch that shows.
    /// </summary>
    public bool IsNear(in PixelPlacement other, Vector3 extents)
    {
        var (a, b) = (ToPixels, other.ToPixels);
        return (MathF.Abs(a.M00 - b.M00) * extents.X) + (MathF.Abs(a.M01 - b.M01) * extents.Y) < 0.5f
            && (MathF.Abs(a.M10 - b.M10) * extents.X) + (MathF.Abs(a.M11 - b.M11) * extents.Y) < 0.5f;
    }
}
