namespace Quil.Engine;

/// <summary>
/// A sub-mesh drawn into the raster cache's atlas at one scale: the rectangle that holds it, how its corners land there,
/// and the octagon, in the mesh's own units, that shows it where the mesh would be drawn.
/// </summary>
internal sealed class Picture(
    Mesh mesh, int version, int subMesh, Vector2 scale, RectInt slot, Matrix4x4 toAtlas, Vertex[] corners, ulong name,
    PropertyBlock values, Look look, Look asIs)
{
    private bool isUntinted = true;

    public Mesh Mesh => mesh;

    public int SubMesh => subMesh;

    /// <summary>The rectangle of the atlas that holds it.</summary>
    public RectInt Slot => slot;

    /// <summary>Takes the mesh's units to the atlas's pixels.</summary>
    public Matrix4x4 ToAtlas => toAtlas;

    /// <summary>The corners of its octagon, which the cache's <see cref="RasterCache.Octagon"/> joins.</summary>
    public ReadOnlySpan<Vertex> Corners => corners;

    /// <summary>The name of the octagon's vertices, by which a draw of it is taken from the last frame.</summary>
    public ulong Name => name;

    /// <summary>How a recorded draw of the octagon names its triangles, by which a sweep finds the pictures still drawn.</summary>
    public ulong Shape { get; } = ScreenRecorder.ShapeOf(name, 0, RasterCache.Octagon.Length);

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

    /// <summary>Whether it shows the mesh as it is now, at a scale near enough to its own: a little larger, or smaller.</summary>
    public bool Shows(Mesh now, Vector2 at) =>
        now == mesh && now.Version == version && IsNear(at.X / scale.X) && IsNear(at.Y / scale.Y);

    private static bool IsNear(float ratio) => ratio is <= RasterCache.Grows and >= RasterCache.Shrinks;
}
