namespace Quil.Engine;

/// <summary>
/// A sub-mesh drawn into the raster cache's atlas on the pixel grid, as the screen showed it when it was made: its placement
/// there without the translation (how a unit of the mesh's x and y spans pixels), the rectangle of the screen that it
/// covered, and the rectangle of the atlas that holds those pixels, one texel for each. It is shown moved by whole pixels.
/// </summary>
internal sealed class Picture(
    Mesh mesh, int subMesh, PixelPlacement made, RectInt area, int page, RectInt slot, Vertex[] corners, ulong name,
    PropertyBlock values, Look look, Look asIs)
{
    private readonly int version = mesh.Version;
    private readonly Bounds bounds = mesh.Bounds;
    private bool isUntinted = true;

    public Mesh Mesh => mesh;

    public int SubMesh => subMesh;

    /// <summary>The page of the atlas that holds it.</summary>
    public int Page => page;

    /// <summary>The rectangle of its page that holds it.</summary>
    public RectInt Slot => slot;

    /// <summary>Takes the mesh's units to the atlas's pixels: as to the screen's when it was made, moved by whole pixels.</summary>
    public Matrix4x4 ToAtlas
    {
        get
        {
            var toAtlas = made.ToPixels;
            (toAtlas.M03, toAtlas.M13) = (toAtlas.M03 + slot.X - area.X, toAtlas.M13 + slot.Y - area.Y);
            (toAtlas.M20, toAtlas.M21, toAtlas.M22, toAtlas.M23) = (0, 0, 0, 0);
            return toAtlas;
        }
    }

    /// <summary>The corners of the quad that shows it, in pixels from its rectangle's low corner, reading the atlas.</summary>
    public ReadOnlySpan<Vertex> Corners => corners;

    /// <summary>The name of the quad's vertices, by which a draw of it is taken from the last frame.</summary>
    public ulong Name => name;

    /// <summary>How a recorded draw of the quad names its triangles, by which a sweep finds the pictures still drawn.</summary>
    public ulong Shape { get; } = ScreenRecorder.ShapeOf(name, 0, RasterCache.Quad.Length);

    /// <summary>The tint of the draw that shows it now, its colour multiplied by its alpha.</summary>
    public Color Tint
    {
        get => values.TryGet(ShaderIds.Color, out var tint) ? tint.Color : Color.White;
        set
        {
            values.Set(ShaderIds.Color, value);
            isUntinted = value == Color.White;
        }
    }

    /// <summary>How it is shown: by the shader of tinted pictures, or, where its tint is white, by one that reads it alone.</summary>
    public Look Look => isUntinted ? asIs : look;

    /// <summary>Whether it was drawn into the atlas.</summary>
    public bool IsMade { get; set; }

    /// <summary>
    /// Whether it shows the mesh as it is now, placed so on the screen: no corner of the mesh's box lies half a pixel or
    /// more from where the picture's placement, moved to the same centre, puts it.
    /// </summary>
    public bool Shows(Mesh now, in PixelPlacement at) =>
        now == mesh && now.Version == version && at.IsNear(made, bounds.Extents);

    /// <summary>
    /// Where the quad goes in the world for a draw placed so: its rectangle moved by the whole pixels nearest to how far the
    /// mesh's centre moved since the picture was made, at the depth of that centre.
    /// </summary>
    public Matrix4x4 Place(in PixelPlacement at)
    {
        var (from, to) = (made.ToPixels.MultiplyPoint(bounds.Center), at.ToPixels.MultiplyPoint(bounds.Center));
        var (x, y) = (area.X + MathF.Round(to.X - from.X), area.Y + MathF.Round(to.Y - from.Y));
        return at.FromPixels * Matrix4x4.Translate(new Vector3(x, y, to.Z));
    }
}
