/*
 * Tests the painting canvases, their brushes and presets, and the scene components around them:
 * benchmark, fader and camera flash. Stamp puts one stroke on a canvas; the CPU canvas is then
 * read through its tiles, while the GPU canvas is judged by the drawn screen. Brush tests compare
 * the cached pixmaps before and after a change. The scene tests count frames, because loads and
 * fades take effect between steps, so the order of Step and Draw matters.
 */
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Glyphora.Tests.Colouring;

public class CanvasTests : ColouringTest
{
    /// <summary>
    /// Returns what End reports, which the tests expect to be 0 for erasing on an empty canvas and
    /// 2 when two tiles are painted.
    /// </summary>
    private static int Stamp(CanvasPainter canvas, params Vector2[] points)
    {
        canvas.Begin();
        foreach (var point in points)
            canvas.Paint(point.X, point.Y);
        return canvas.End();
    }

    [GameFact]
    public void OnlyAllowedTilesAreMadeAndNoneByErasing()
    {
        var canvas = new CanvasPainter_CPU { Brush = new((Texture?)null, 10, Red), EraserMode = true };
        Assert.Equal(0, Stamp(canvas, new Vector2(0, 0)));

        canvas.EraserMode = false;
        // A stamp of size 10 at the origin reaches from -5 to 5 and so touches four tiles. Tile
        // (0,-1) is refused by its false and (-1,-1) by being absent, which leaves two.
        canvas.AllowedTiles = new() { [new(-1, 0)] = true, [new(0, 0)] = true, [new(0, -1)] = false };
        Assert.Equal(2, Stamp(canvas, new(0, 0), new(1, 0)));
        Assert.Equal([new(-1, 0), new(0, 0)], canvas.Tiles.Keys);
        // Column 63 of the left tile and column 0 of the right one meet at x = 0, so the stamp has
        // to cross the border without a gap.
        Assert.Equal((Red, Red), (canvas.Tiles[new(-1, 0)].pixmap![63, 2], canvas.Tiles[new(0, 0)].pixmap![0, 2]));
    }

    [GameFact]
    public void TheCameraCanvasPaintsKeepsAndErases()
    {
        // A brush of 40 reaches 20 to each side: the strokes cover x from 43 to 83 and from 90 to
        // 130, and the eraser takes 20 to 60. So 50 is cleared, 70 and 110 stay, and 87 in the gap
        // was never painted.
        var canvas = new CanvasPainter_GPU { Brush = new((Texture?)null, 40, Red) };
        Stamp(canvas, new Vector2(63, 30));
        // Each stroke gets a frame of its own, so the last picture also proves what the canvas
        // kept from earlier frames.
        Draw();
        Stamp(canvas, new Vector2(110, 30));
        Draw();
        canvas.EraserMode = true;
        Stamp(canvas, new Vector2(40, 30));
        Draw();
        Assert.Equal((false, true, true), (IsPainted(new(50, 30)), IsPainted(new(70, 30)), IsPainted(new(110, 30))));
        AssertColor(Scenery, PixelAt(87, 30));
    }

    [GameFact]
    public void ABrushRebuildsOnlyWhatChanged()
    {
        var shape = new Pixmap<Color32>(64, 32, new Color32(255, 255, 255, 128)).ToTexture(mipmap: false);
        // Size 0 takes the texture's own size, which is why setting 64 below counts as no change.
        var brush = new CanvasPainterBrush(shape, 0, Color32.White);
        var resized = brush.ResizedPixmap;
        Assert.Equal((64, 32), (brush.Width, brush.Height));
        Assert.False(brush.Set(shape, 64, Color32.White));

        Assert.True(brush.Set(shape, 64, new Color32(200, 100, 0, 128)));
        // A new colour keeps the resized shape and renews only the tinted copy. The two alphas
        // multiply: 128 * 128 / 255 is about 64.
        Assert.Same(resized, brush.ResizedPixmap);
        Assert.Equal(new Color32(200, 100, 0, 64), brush.CachedPixmap![3, 3]);

        // The size sets the longer side and the shape keeps its 2:1 ratio, giving 16 by 8.
        brush.Set(shape, 16, Color32.White);
        Assert.Equal(new Int2D(16, 8), brush.CachedPixmap.Size);
    }

    [GameFact]
    public void ACollectionShapesItsBrushesAtTheSizeItIsGivenAndKeepsTheirShapes()
    {
        var shape = new Pixmap<Color32>(64, 32, new Color32(255, 255, 255, 128)).ToTexture(mipmap: false);
        // A null entry stands for a disc. It has no texture to take a size from, so it stays at 0
        // without a pixmap until Update gives it one.
        var collection = new CanvasBrushPreset.DrawableBrushCollection([shape, null]);
        var (textured, disc) = (collection.brushes[0], collection.brushes[1]);
        Assert.Equal((64f, 64f, 32f), (textured.BrushSize, textured.Width, textured.Height));
        Assert.Equal((0f, null), (disc.BrushSize, disc.CachedPixmap));

        collection.Update(16, Red);
        Assert.Equal((shape, new Int2D(16, 8)), (collection.brushes[0].BrushTexture, collection.brushes[0].CachedPixmap!.Size));
        Assert.Equal(new Int2D(16, 16), collection.brushes[1].CachedPixmap!.Size);

        // Clear must not lose the texture: the next Update still gets the 2:1 shape, now 8 by 4.
        collection.Clear();
        collection.Update(8, Red);
        Assert.Equal(new Int2D(8, 4), collection.brushes[0].CachedPixmap!.Size);
    }

    [GameFact]
    public void APresetWithoutShapesGetsOneDisc()
    {
        var preset = new CanvasBrushPreset { textures = null };
        preset.Initialize();
        var collection = preset.GetBrushCollection(AddZone());
        collection.Update(10, Red);
        Assert.Equal(new Int2D(10, 10), Assert.Single(collection.brushes).CachedPixmap!.Size);
    }

    [GameFact]
    public void TheBenchmarkMeasuresOnceAnInstallAndMovesOn()
    {
        Scenes.Register(1, "Next", _ => { });
        new SceneObject("Benchmark").Add<PaintingPerformanceTest>(test => test.TestOncePerInstall = true);
        Step();
        Assert.True(ContourAnalyzisSettings.PerformanceMeasured);
        Assert.NotEqual("Next", Scenes.Active.Name);

        // The load that the benchmark asks for comes with the end of its frame, at the start of the next.
        Step(2);
        Assert.Equal(("Next", 1), (Scenes.Active.Name, Prefs.GetFloat("PaintingTest:ASR")));

        // The first run stored 1, so reading 2.5 afterwards shows that the second benchmark took
        // the stored value and did not measure again.
        Prefs.SetFloat("PaintingTest:ASR", 2.5f);
        new SceneObject("Benchmark").Add<PaintingPerformanceTest>(test => test.TestOncePerInstall = true);
        Step();
        Assert.Equal(2.5f, ContourAnalyzisSettings.AutoSpatialResolution);
    }

    [GameFact]
    public void TheFaderCoversTheScreenAndClearsUpBeforeItLoads()
    {
        Scenes.Register(3, "Next", _ => { });
        var fader = new SceneObject("Fader").Add<SceneFader>(fader => fader.flash_color = Color.Black);
        var zone = Open(AddZone());
        var painting = zone.PaintingTexture!;
        fader.LoadScene(3);
        // Five steps in, the cover is half opaque, and the old scene is still the one on screen.
        Step(5);
        Draw();
        AssertColor(Color.Lerp(Scenery, Color.Black, 0.5f), Pixel(5, 5));

        StepUntil(() => Scenes.Active.Name == "Next", seconds: 0.2f);
        // The zone belonged to the scene that was left, so its painting texture must be released
        // by the time the next one is active.
        Assert.True(painting.IsDestroyed);
    }

    [GameFact]
    public void TheCameraFlashIsPureForTwoFramesAndThenFades()
    {
        var flash = Camera.Main!.SceneObject.Add<Screenshotter>();
        flash.GrabFrame("picture.png", ensureDirs: false);
        Step();
        Draw();
        AssertColor(Color.White, Pixel(5, 5));

        StepSeconds(0.2f);
        Draw();
        AssertColor(Scenery, Pixel(5, 5));
        // The camera has to come out of the flash with its far clip at 10000.
        Assert.Equal(10000, Camera.Main.FarClip);
    }
}
