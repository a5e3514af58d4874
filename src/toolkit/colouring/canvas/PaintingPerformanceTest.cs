/*
 * Measures how fast strokes are painted and textures baked, and leaves the answers in static
 * members of ContourAnalyzisSettings. OnStart recalls stored results where it may; otherwise
 * Measure runs the painting test, then the baking test, and the next scene is loaded either way.
 * Both tests get their times from Milliseconds and scale the mean into a setting. Once
 * PerformanceMeasured is set, OnStart goes straight on to the scene.
 */
using System.Collections;
using Quil.ToolKit.Extensions.Engine.MathUtilities;
using Quil.ToolKit.Utilities.ImageProcessing;
using static Quil.ToolKit.LegacyDrawing.ContourAnalyzisSettings;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Times a real stroke and a real bake once, so that zones can choose a resolution, then loads the next scene.</summary>
public sealed class PaintingPerformanceTest : Behaviour
{
    private const string ModeKey = "PaintingTest:Mode";
    private const string ResolutionKey = "PaintingTest:ASR";
    private const string BudgetKey = "PaintingTest:MBR";
    /// <summary>
    /// Saved with the results and compared in OnStart, so results stored under another value are
    /// measured afresh.
    /// </summary>
    private const string Mode = "CPU:RGBA";

    public int PaintingRepeats = 5;

    /// <summary>The seconds that one stroke should take.</summary>
    public float PaintingTargetTime = 0.02f;

    public int PaintingBrushID;

    // Fractions of the screen's longer side.
    public float PaintingBrushSize = 0.1f;
    public float PaintingDrawLength = 1;

    public int BakingRepeats = 1;

    /// <summary>The seconds that one bake may take.</summary>
    public float BakingMaxTime = 0.5f;

    /// <summary><see cref="BakingSize"/> is in screens, not pixels.</summary>
    public bool BakingSizeRelative;

    public Vector2 BakingSize = new(256, 256);
    public int BakingDerivSize = 64;
    public float BakingAntialiasScale = 1;

    /// <summary>Keep the results for later launches.</summary>
    public bool TestOncePerInstall;

    public int levelLoad = 1;

    protected override void OnStart()
    {
        if (TestOncePerInstall && Prefs.GetString(ModeKey) == Mode)
            Recall();
        if (PerformanceMeasured || ContourAnalyzisSettings.Instance is not { } settings)
        {
            Scenes.Load(levelLoad);
            return;
        }

        // The next scene is built in the frame after: measured and built in one, they would stall that frame together.
        Measure(settings);
        StartRoutine(LoadNext());
    }

    private IEnumerator LoadNext()
    {
        yield return null;

        Scenes.Load(levelLoad);
    }

    private static void Recall()
    {
        (AutoSpatialResolution, MaxBakingPixels) = (Prefs.GetFloat(ResolutionKey), Prefs.GetFloat(BudgetKey));
        PerformanceMeasured = true;
        Log($"{ResolutionKey} = {AutoSpatialResolution}");
        Log($"{BudgetKey} = {MaxBakingPixels}");
    }

    /// <summary>
    /// The parameter type leaves the numbers unformatted until Invariant writes them, so the log
    /// has a decimal point in any locale.
    /// </summary>
    private static void Log(FormattableString line) => EngineLog.Info(FormattableString.Invariant(line));

    private static long Milliseconds(Action work)
    {
        var start = Host.Current.Clock.Elapsed;
        work();
        // The cast drops fractions: 20.9 ms counts as 20, in each repeat of a sum.
        return (long)((Host.Current.Clock.Elapsed - start) * 1000);
    }

    private void Measure(ContourAnalyzisSettings settings)
    {
        // With no repeats the mean would divide by zero, so the test is skipped and its setting
        // keeps the value it had.
        if (PaintingRepeats > 0)
            TestPainting(settings);
        if (BakingRepeats > 0)
            TestBaking();
        Log($"AutoSpatialResolution = {AutoSpatialResolution}");
        Log($"MaxBakingPixels = {MaxBakingPixels}");
        PerformanceMeasured = true;
        if (!TestOncePerInstall)
            return;

        Prefs.SetFloat(ResolutionKey, AutoSpatialResolution);
        Prefs.SetFloat(BudgetKey, MaxBakingPixels);
        Prefs.SetString(ModeKey, Mode);
        Prefs.SaveInBackground();
    }

    private void TestPainting(ContourAnalyzisSettings settings)
    {
        var screenSize = Math.Max(Display.Width, Display.Height);
        // An ID out of range takes the nearest preset. There must be at least one, as Clamp throws
        // when its upper bound is below its lower.
        var preset = settings.BrushPresets[Math.Clamp(PaintingBrushID, 0, settings.BrushPresets.Length - 1)];
        var brushes = new CanvasBrushPreset.DrawableBrushCollection(preset.Shapes);
        brushes.Update(PaintingBrushSize * screenSize * preset.scale, Color32.Black);

        // The first stroke fills the pools, which no later one has to.
        TimeStroke();
        var total = Enumerable.Range(0, PaintingRepeats).Sum(_ => TimeStroke());
        brushes.Clear();
        Log($"Painting total: {total}");
        // Mean seconds per stroke over the target, at least 1: 300 ms for 5 strokes is 0.06 s,
        // which against 0.02 s gives 3, while 50 ms gives 0.5 and is raised to 1.
        AutoSpatialResolution = MathF.Max(1, total / (PaintingRepeats * 1000f) / PaintingTargetTime);

        long TimeStroke()
        {
            // Each stroke needs a new canvas material, because Dispose destroys the one it used.
            var canvas = new CanvasPainter_CPU { TileSize = settings.TileSize, Parent = Transform };
            (canvas.BackgroundColor, canvas.CanvasMaterial) = (Color32.White, CanvasPainter.DefaultCanvasMaterial);
            canvas.CanvasMaterial.RenderQueue = ContourDrawable.RenderQueue_Painter;
            var taken = Milliseconds(() =>
            {
                var spacer = default(StampSpacer);
                canvas.Begin();
                for (var x = 0; x < (int)(PaintingDrawLength * screenSize); x++)
                    spacer.Step(canvas, new Int2D(x, 0), isFirst: x == 0, preset, brushes);
                // Timed with the stamps, since the touched tiles are uploaded to their textures
                // here.
                canvas.End();
            });
            canvas.Dispose();
            return taken;
        }
    }

    private void TestBaking()
    {
        var size = BakingSizeRelative ? BakingSize * new Vector2(Display.Width, Display.Height) : BakingSize;
        var noise = new Pixmap<Color>(BakingDerivSize, BakingDerivSize);
        noise.Apply(_ => Color.FromHsv(Chance.Value, Chance.Value, Chance.Value));
        var fields = noise.ToTexture(mipmap: false);

        var total = Enumerable.Range(0, BakingRepeats).Sum(_ => Milliseconds(() =>
            ContourDrawable.BakeTextures(Int2D.Round(size), fields, size * BakingAntialiasScale, zoneMaterial: null)?.Dispose()));
        fields.Destroy();
        Log($"Baking total: {total}");
        // Pixels per second times the seconds allowed: 256 x 256 baked once in 250 ms is 262144 a
        // second, so 0.5 s allows 131072. BakingAntialiasScale is not counted in the pixels.
        MaxBakingPixels = (int)size.X * (int)size.Y / (total / (BakingRepeats * 1000f)) * BakingMaxTime;
    }
}
