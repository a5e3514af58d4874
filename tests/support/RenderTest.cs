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
