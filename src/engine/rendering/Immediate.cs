namespace Quil.Engine;

/// <summary>
/// Draws to <see cref="Graphics.Target"/> without a renderer: in a camera's callbacks with that camera's view, elsewhere
/// inside <c>using (Immediate.Project(..))</c>. Consecutive draws that look alike are batched.
/// </summary>
public static class Immediate
{
    private const float DepthRange = 100;

    /// <summary>Lays the given rectangle of coordinates over the viewport until the scope ends; z may be within ±100.</summary>
    public static Scope Project(float left, float right, float bottom, float top) =>
        new(Graphics.Round.Batcher.Surface with { WorldToClip = Matrix4x4.Ortho(left, right, bottom, top, -DepthRange, DepthRange) });

    /// <summary>Makes coordinates pixels, from the bottom left, until the scope ends.</summary>
    public static Scope ProjectPixels() => Project(0, Graphics.Round.Batcher.Surface.Viewport.Width, 0, Graphics.Round.Batcher.Surface.Viewport.Height);

    /// <summary>Lets only the given pixels change until the scope ends.</summary>
    public static Scope Clip(RectInt pixels) => new(Graphics.Round.Batcher.Surface with { Scissor = pixels });

    /// <summary>Covers the whole viewport, with texture coordinates from 0 to 1.</summary>
    public static void FullScreen(Material material, int pass = 0)
    {
        using (Project(0, 1, 0, 1))
            Rectangle(new Rect(0, 0, 1, 1), Color.White, material, pass: pass);
    }

    /// <summary>Fills a rectangle at z = 0; without a material, in the plain colour.</summary>
    public static void Rectangle(Rect area, Color color, Material? material = null, Rect? uv = null, int pass = 0)
    {
        var part = uv ?? new Rect(0, 0, 1, 1);
        Quad(
            [
                new(new Vector3(area.XMin, area.YMin, 0), color, new Vector2(part.XMin, part.YMin)),
                new(new Vector3(area.XMin, area.YMax, 0), color, new Vector2(part.XMin, part.YMax)),
                new(new Vector3(area.XMax, area.YMax, 0), color, new Vector2(part.XMax, part.YMax)),
                new(new Vector3(area.XMax, area.YMin, 0), color, new Vector2(part.XMax, part.YMin)),
            ],
            material,
            pass);
    }

    /// <summary>Fills the figure between four corners.</summary>
    public static void Quad(ReadOnlySpan<Vertex> corners, Material? material = null, int pass = 0)
    {
        material ??= Material.Default;
        if (CanDraw(material, pass))
        {
            var look = new Look(material, material.Shader!);
            Graphics.Round.Add(corners[..4], [0, 1, 2, 0, 2, 3], 0, hasOpaqueColors: false, Matrix4x4.Identity, look, pass, 0, owner: 0);
        }
    }

    /// <summary>Draws a line of a width in pixels.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float width = 1, Material? material = null)
    {
        var surface = Graphics.Round.Batcher.Surface;
        var (wide, high) = (surface.Viewport.Width, surface.Viewport.Height);
        var span = surface.WorldToClip.MultiplyVector(to - from);
        var normal = new Vector2(-span.Y * high, span.X * wide).Normalized * width;
        var side = surface.WorldToClip.Inverse.MultiplyVector(new Vector3(normal.X / wide, normal.Y / high, 0));
        Quad([new(from - side, color), new(from + side, color), new(to + side, color), new(to - side, color)], material);
    }

    public static void DrawMesh(Mesh mesh, Matrix4x4 toWorld, Material material, int subMesh = 0, int pass = 0)
    {
        if (CanDraw(material, pass))
            Graphics.Round.Add(mesh, subMesh, toWorld, new Look(material, material.Shader!), pass, 0, owner: 0);
    }

    private static bool CanDraw(Material material, int pass) => Graphics.IsDrawing && (uint)pass < material.PassCount;

    /// <summary>Brings back the earlier target, projection and clipping when disposed.</summary>
    public readonly ref struct Scope
    {
        private readonly Surface outer;

        internal Scope(Surface inner)
        {
            outer = Graphics.Round.Batcher.Surface;
            Graphics.Round.Batcher.Surface = inner;
        }

        public void Dispose() => Graphics.Round.Batcher.Surface = outer;
    }
}
