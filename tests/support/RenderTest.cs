using Glyphora.Desktop;

namespace Glyphora.Tests;

/// <summary>
/// A <see cref="GameTest"/> with real pictures. <c>Step</c> skips them, for speed; <see cref="Draw"/> runs a frame with its
/// picture. Pixels count from the bottom left.
/// </summary>
public abstract class RenderTest : GameTest
{
    private Color32[] picture = [];

    protected OffscreenHost Offscreen => field ??= new();

    protected virtual Vector2Int ScreenSize => new(1280, 720);

    public override void Dispose()
    {
        base.Dispose();
        Offscreen.Dispose();
    }

    protected static void AssertColor(Color expected, Color actual, float tolerance = 0.02f) => Assert.True(
        IsNear(expected, actual, tolerance), $"Expected the colour {(Color32)expected} but found {(Color32)actual}.");

    protected static bool IsNear(Color a, Color b, float tolerance = 0.02f) =>
        new[] { a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A }.All(difference => MathF.Abs(difference) <= tolerance);

    /// <summary>A main camera at the origin that sees z from -10000 to 10000; unless sized, one unit is one pixel.</summary>
    protected static Camera AddCamera(Color background, float? halfHeight = null)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.OrthographicSize = halfHeight ?? Display.Height / 2f;
        camera.NearClip = -10000;
        camera.FarClip = 10000;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A plain square around a point.</summary>
    /// <summary>
    /// A sheet of square cells of one colour, 20 units wide unless given, from a left edge to the screen's right and from a
    /// bottom edge to its top, at a depth.
    /// </summary>
    protected static MeshRenderer AddSheet(Color color, float depth, float left = -160, float cell = 20, float bottom = -100)
    {
        var (columns, rows) = ((int)((160 - left) / cell), (int)((100 - bottom) / cell));
        var corners = new List<Vector3>();
        var triangles = new List<int>();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
                corners.Add(new((column * cell) + left, (row * cell) + bottom, 0));
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var first = (row * (columns + 1)) + column;
                triangles.AddRange([first, first + columns + 1, first + 1, first + 1, first + columns + 1, first + columns + 2]);
            }
        }

        var sheet = new SceneObject("Sheet");
        sheet.Transform.Position = new(0, 0, depth);
        sheet.Add<MeshFilter>().SharedMesh = new Mesh { Vertices = [.. corners], Triangles = [.. triangles] };
        var renderer = sheet.Add<MeshRenderer>();
        renderer.SharedMaterial = new Material(BuiltInShaders.VertexColor) { Color = color };
        return renderer;
    }

    protected static MeshRenderer AddSquare(Vector3 centre, float side, Color color, string shader = BuiltInShaders.VertexColor)
    {
        var square = new SceneObject("Square");
        square.Transform.Position = centre;
        square.Add<MeshFilter>().SharedMesh = Mesh.Quad(new Rect(-side / 2, -side / 2, side, side));
        var renderer = square.Add<MeshRenderer>();
        renderer.SharedMaterial = new Material(shader) { Color = color };
        return renderer;
    }

    protected override Host CreateHost() => Offscreen.Attach(base.CreateHost(), ScreenSize.X, ScreenSize.Y);

    protected override void Tick() => OffscreenHost.Tick(draw: false);

    /// <summary>Runs one frame and keeps its picture for the pixel queries.</summary>
    protected void Draw()
    {
        OffscreenHost.Tick(draw: true);
        picture = Offscreen.ReadPicture();
    }

    protected Color Pixel(int x, int y) => picture[(y * Display.Width) + x];

    /// <summary>The pixel in which the main camera shows a point of the world.</summary>
    protected Color PixelAt(float x, float y)
    {
        var onScreen = Camera.Main!.WorldToScreen(new Vector3(x, y, 0));
        return Pixel((int)onScreen.X, (int)onScreen.Y);
    }

    protected int CountPixels(Func<Color, bool> matches) => picture.Count(pixel => matches(pixel));

    /// <summary>Draws a frame, and saves it as NAME.png when the variable GLYPHORA_SHOTS names a folder.</summary>
    protected void SavePicture(string name)
    {
        Draw();
        if (Environment.GetEnvironmentVariable("GLYPHORA_SHOTS") is { Length: > 0 } folder)
            Offscreen.SavePicture(Path.Combine(folder, name + ".png"));
    }
}
