namespace Quil.Engine;

/// <summary>
/// Draws without a renderer where a scope says: in a camera's callbacks with that camera's view, into a texture inside
/// <c>using (Immediate.Into(..))</c>, with coordinates of one's own inside <c>using (Immediate.Project(..))</c>, and
/// elsewhere on the whole screen. Consecutive draws that look alike are batched.
/// </summary>
public static class Immediate
{
    private const float DepthRange = 100;

    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>
    /// Where draws go: the surface of the innermost scope open, or the whole screen. Only a scope sets it, and its end
    /// brings back the one outside it, since the immediate calls of callbacks and overlays take no surface of their own.
    /// </summary>
    internal static Surface Surface => Game.Inner ?? OnScreen;

    /// <summary>The whole screen, in clip space.</summary>
    internal static Surface OnScreen => new(null, Surface.AreaOf(null), Matrix4x4.Identity);

    /// <summary>Draws, clears and reads a target, null for the screen, until the scope ends.</summary>
    public static Scope Into(RenderTexture? target) => new(new Surface(target, Surface.AreaOf(target), Surface.WorldToClip));

    /// <summary>Draws on a surface until the scope ends: a camera's view for its callbacks.</summary>
    internal static Scope On(in Surface surface) => new(surface);

    /// <summary>Lays the given rectangle of coordinates over the viewport until the scope ends; z may be within ±100.</summary>
    public static Scope Project(float left, float right, float bottom, float top) =>
        new(Projected(Surface, left, right, bottom, top));

    /// <summary>Makes coordinates pixels, from the bottom left, until the scope ends.</summary>
    public static Scope ProjectPixels() => new(InPixels(Surface));

    /// <summary>A surface whose coordinates are its pixels, from the bottom left.</summary>
    internal static Surface InPixels(in Surface surface) =>
        Projected(surface, 0, surface.Viewport.Width, 0, surface.Viewport.Height);

    /// <summary>Covers the whole viewport, with texture coordinates from 0 to 1.</summary>
    public static void FullScreen(Material material, int pass = 0)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        Corners(corners, new Rect(0, 0, 1, 1), Color.White, new Rect(0, 0, 1, 1));
        Quad(Projected(Surface, 0, 1, 0, 1), corners, material, pass);
    }

    private static Surface Projected(in Surface surface, float left, float right, float bottom, float top) =>
        surface with { WorldToClip = Matrix4x4.Ortho(left, right, bottom, top, -DepthRange, DepthRange) };

    /// <summary>Fills a rectangle at z = 0; without a material, in the plain colour.</summary>
    public static void Rectangle(Rect area, Color color, Material? material = null, Rect? uv = null)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        Corners(corners, area, color, uv ?? new Rect(0, 0, 1, 1));
        Quad(Surface, corners, material, 0);
    }

    private static void Quad(in Surface surface, ReadOnlySpan<Vertex> corners, Material? material, int pass)
    {
        material ??= Material.Default;
        if (CanDraw(surface, material, pass))
        {
            var look = new Look(material, material.Shader!);
            Graphics.Round.Add(
                surface, corners[..4], [0, 1, 2, 0, 2, 3], 0, hasOpaqueColors: false, Matrix4x4.Identity, look, pass, 0, owner: 0);
        }
    }

    private static void Corners(Span<Vertex> corners, Rect area, Color color, Rect part)
    {
        corners[0] = new(new Vector3(area.XMin, area.YMin, 0), color, new Vector2(part.XMin, part.YMin));
        corners[1] = new(new Vector3(area.XMin, area.YMax, 0), color, new Vector2(part.XMin, part.YMax));
        corners[2] = new(new Vector3(area.XMax, area.YMax, 0), color, new Vector2(part.XMax, part.YMax));
        corners[3] = new(new Vector3(area.XMax, area.YMin, 0), color, new Vector2(part.XMax, part.YMin));
    }

    /// <summary>Draws a line a pixel wide.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, Material? material = null)
    {
        var surface = Surface;
        var (wide, high) = (surface.Viewport.Width, surface.Viewport.Height);
        var span = surface.WorldToClip.MultiplyVector(to - from);
        var normal = new Vector2(-span.Y * high, span.X * wide).Normalized;
        var side = surface.WorldToClip.Inverse.MultiplyVector(new Vector3(normal.X / wide, normal.Y / high, 0));
        Quad(surface, [new(from - side, color), new(from + side, color), new(to + side, color), new(to - side, color)], material, 0);
    }

    public static void DrawMesh(Mesh mesh, Matrix4x4 toWorld, Material material, int subMesh = 0, int pass = 0)
    {
        var surface = Surface;
        if (CanDraw(surface, material, pass))
            Graphics.Round.Add(surface, mesh, subMesh, toWorld, new Look(material, material.Shader!), pass, 0, owner: 0);
    }

    /// <summary>Whether anything would come of drawing on a surface: a target that is gone takes nothing.</summary>
    internal static bool CanDraw(in Surface surface) =>
        Host.Current.Graphics.CanDraw && (surface.Target is null ? !Graphics.SkipsFrames : !surface.Target.IsDestroyed);

    private static bool CanDraw(in Surface surface, Material material, int pass) => CanDraw(surface) && (uint)pass < material.PassCount;

    /// <summary>Brings back the surface outside it when disposed.</summary>
    public readonly ref struct Scope
    {
        private readonly Surface? outer;

        internal Scope(Surface inner)
        {
            outer = Game.Inner;
            Game.Inner = inner;
        }

        public void Dispose() => Game.Inner = outer;
    }

    private sealed class State
    {
        public Surface? Inner;
    }
}
