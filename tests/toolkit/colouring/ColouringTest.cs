/*
 * Sets the stage for the colouring tests: a camera, the settings, and a letter L built in code
 * with its distance fields, reference map and two paint paths. Start prepares the settings; a test
 * then calls AddZone, Open, Stroke or Trace, and Close, in that order, and reads the screen
 * through IsPainted. The picture and the metadata are both derived from NearestOnCentreLine, so
 * they describe the same L. Files are expected under the name that the zone's SrcPath gives.
 */
using Glyphora.Playtest;
using Quil.ToolKit.LegacyDrawing;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.ImageProcessing;

namespace Glyphora.Tests.Colouring;

/// <summary>A scene with colouring settings, in which a world unit is a pixel, and a zone in the shape of an L.</summary>
public abstract class ColouringTest : RenderTest
{
    /// <summary>
    /// Half the width of the L's strokes, in world units.
    /// </summary>
    protected const float Radius = 40;

    protected static readonly Color Scenery = Color.Hex(0x9fdcff);
    protected static readonly Color32 Red = new(255, 60, 60);
    /// <summary>
    /// The centre line runs from Top down to Corner and on to Toe.
    /// </summary>
    protected static readonly Vector2 Top = new(-100, 150);
    protected static readonly Vector2 Corner = new(-100, -150);
    protected static readonly Vector2 Toe = new(100, -150);

    /// <summary>
    /// Leaves 60 units around the centre line, so 20 remain between the paint's edge and the
    /// border.
    /// </summary>
    private static readonly Rect Area = new(-160, -210, 320, 420);

    protected Hand Finger => field ??= new(Tick);

    protected static ContourAnalyzisSettings Settings => ContourAnalyzisSettings.Instance!;

    /// <summary>
    /// Ends in the SrcPath set in AddZone; the two must change together.
    /// </summary>
    protected string FinalFile => Path.Combine(DataFolder, "SavedTextures", "Letters", "L.painting");

    protected string TemporaryFile => Path.Combine(DataFolder, "TemporaryTextures", "Letters", "L.painting");

    protected static ContourDrawable AddZone(Action<ContourDrawable>? setUp = null) => Build(stage =>
    {
        // A field pixel covers 4 units, so the pixmap is 80 by 105. Steep is the change in level
        // for each pixel of depth.
        const int Texel = 4, Steep = 12;
        var fields = new Pixmap<Color32>((int)Area.Width / Texel, (int)Area.Height / Texel);
        fields.Apply((_, x, y, _) =>
        {
            var point = Area.Min + new Vector2(x + 0.5f, y + 0.5f) * Texel;
            // Positive inside the L, 0 on its outline and negative outside.
            var depth = Radius - Vector2.Distance(point, NearestOnCentreLine(point));
            // Red and green hold the filled shape, and blue a band that reaches 4 units to each
            // side of the outline.
            return new Color32(Level(depth), Level(depth), Level(4 - MathF.Abs(depth)), 0);
        });

        var blank = ColouringMaterials.BlankLetter(ContourDrawable.MakeBakedTex(fields));
        blank.MainTexture!.Name = "fields";
        stage.Child("LETTER_CONTOUR")
            .With<MeshFilter>(filter => filter.SharedMesh = Mesh.Quad(Area))
            .With<MeshRenderer>(renderer => renderer.SharedMaterial = blank)
            .With(out ContourDrawable zone);
        zone.deriv_info = new()
        {
            DstMat = blank,
            MetadataFile = new TextAsset(Metadata().ToBytes()),
            MaskDFSize = (Vector2)fields.Size * Steep * 0.6f,
            GenerateDistanceFields = true,
            SrcPath = "Letters/L",
        };
        zone.PaintPath_Order = "1,2";
        // Runs after the defaults, so a test can override any of them.
        setUp?.Invoke(zone);
        return zone;

        // The outline lies in the middle of the byte range: depth 0 gives 128, depth 40 gives 248,
        // and depth -43 is clamped to 0.
        static byte Level(float depth) => (byte)Math.Clamp(MathF.Round(127.5f + Steep * depth / Texel), 0, 255);
    });

    protected override void Register() => Quil.ToolKit.ToolkitModule.Register();

    protected override void Start()
    {
        base.Start();
        AddCamera(Scenery).Transform.Position = new Vector3(0, 0, -100);
        Build(stage => stage.ColouringSettings());
        // The value is dropped; the read itself is wanted, before a test first presses the finger.
        _ = InputMT.Instance;
        Settings.MarkerColor = Red;
        Settings.DrawableResolutionOverride = 420;
    }

    /// <summary>Switches a zone on and waits until it takes strokes.</summary>
    protected ContourDrawable Open(ContourDrawable zone)
    {
        zone.DrawingEnabled = true;
        StepUntil(() => zone.FadeAlpha == 1);
        return zone;
    }

    /// <summary>Switches a zone off, waits until it is saved, and makes that final.</summary>
    protected void Close(ContourDrawable zone)
    {
        zone.DrawingEnabled = false;
        // The painting has to be saved before the next call, which can make final only what is
        // already there.
        StepUntil(() => !zone.IsLiving);
        ContourDrawable.TemporarySaves_MakeFinal();
    }

    /// <summary>Presses at the first world point and moves through the others, without letting go.</summary>
    protected void Trace(params Vector2[] points)
    {
        // Needs at least one point. A single one presses without moving.
        Finger.Press(Hand.ScreenPoint(points[0]));
        foreach (var point in points[1..])
            Finger.MoveTo(Hand.ScreenPoint(point), frames: 10);
        Step();
    }

    protected void Stroke(params Vector2[] points)
    {
        Trace(points);
        Finger.Release();
        Step();
    }

    /// <summary>The bristles darken the marker's colour a little.</summary>
    protected static bool IsPaint(Color pixel) => IsNear(Red, pixel, tolerance: 0.13f);

    protected bool IsPainted(Vector2 point) => IsPaint(PixelAt(point.X, point.Y));

    /// <summary>
    /// Clamps the point onto each leg of the L and takes the closer result. The origin gives (-100,
    /// 0) at distance 100 and (0, -150) at 150, so the upright leg wins.
    /// </summary>
    private static Vector2 NearestOnCentreLine(Vector2 point) => new Vector2[]
    {
        new(Top.X, Math.Clamp(point.Y, Corner.Y, Top.Y)),
        new(Math.Clamp(point.X, Corner.X, Toe.X), Toe.Y),
    }.MinBy(candidate => Vector2.Distance(point, candidate));

    private static ContourMetadata Metadata()
    {
        const int Cell = 10;
        var map = new ContourRefMap(new Pixmap<int>((int)Area.Width / Cell, (int)Area.Height / Cell));
        map.Apply((_, x, y, _) =>
        {
            // Every cell refers to the cell of its nearest point on the centre line. Cell (0, 0)
            // lies at (-160, -210), is nearest to Corner, and so refers to cell (6, 6).
            var (column, row) = (NearestOnCentreLine(Area.Min + new Vector2(x, y) * Cell) - Area.Min) / Cell;
            return map.ToIndex(Maths.RoundToInt(column), Maths.RoundToInt(row));
        });

        // Many cells share a reference, so duplicates go first. What is left is the centre line:
        // 31 cells upright and 21 along the foot with one in common, 51 in all.
        var references = map.Pixels.Distinct().Select(map.ToPoint).ToList();
        return new ContourMetadata
        {
            TotalCount = references.Count,
            TotalWeight = references.Count,
            AverageRadius = Radius / Area.Width,
            RefMap = map,
            Points = references.ConvertAll(cell => new ContourPoint(cell.X, cell.Y, 1)),
            PaintPaths = [Line(Top, Corner), Line(Corner, Toe)],
        };

        // Paths are stored as shares of the area, in 21 points. Top becomes (60 / 320, 360 / 420),
        // about (0.19, 0.86).
        static PaintPath Line(Vector2 from, Vector2 to) =>
            new([.. Enumerable.Range(0, 21).Select(i => (Vector2.Lerp(from, to, i / 20f) - Area.Min) / Area.Size)], false);
    }
}
