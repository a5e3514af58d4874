/*
 * Plays the colouring of a bundled letter from start to end and compares pictures by counting
 * marker-coloured pixels. The hint hand shows the first path, the finger then follows the stored
 * paint paths until the script stops, and a fresh clone of the letter must show the same painting.
 * Show prepares a clone, World turns path points into world points, and Follow feeds them to the
 * finger.
 */
using Glyphora.Playtest;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

/// <summary>A real letter with the ready settings, hand and script.</summary>
public class ColouringKitTests : RenderTest
{
    private static readonly Color32 Marker = new(255, 110, 60);

    private Hand Finger => field ??= new(Tick);

    /// <summary>
    /// Each read asks for the bundle again, so the test reads it once and passes it on.
    /// </summary>
    private static AssetBundle Letters => AssetBundle.LoadFromFile($"{Host.Current.Storage.ContentFolder}/letters")!;

    protected override void Register() => Quil.ToolKit.ToolkitModule.Register();

    protected override void Start()
    {
        base.Start();
        AddCamera(Color.Hex(0xb4e4ff), halfHeight: 768).Transform.Position = new Vector3(0, 0, -100);
        Build(stage => stage.ColouringSettings().HintHand());
        ContourAnalyzisSettings.Instance!.MarkerColor = Marker;
    }

    [GameFact]
    public void ALetterIsDemonstratedColouredAndShownAgain()
    {
        var letters = Letters;
        var zone = Show(letters, "B");
        var script = zone.StartColouring();
        var paths = zone.deriv_info.Metadata!.PaintPaths!;
        StepSeconds(2.2f);
        SavePicture("colouring-1-hint");
        var fingertip = DrawableHintAnimator.Instance!.Transform.Position;
        // The hand may be anywhere along the first path by now, so the nearest path point counts,
        // within 12 units.
        Assert.InRange(paths[0].Points.Min(point => Vector2.Distance(World(zone, point), fingertip)), 0, 12);

        Follow(zone, paths[0].Points);
        // Only 30 points of the second path, to get a picture of a half-done letter; the loop
        // below then follows that path from its beginning.
        Follow(zone, paths[1].Points[..30]);
        StepSeconds(0.3f);
        SavePicture("colouring-2-begun");
        paths[1..].ForEach(path => Follow(zone, path.Points));
        StepUntil(() => !script.IsPlaying());
        SavePicture("colouring-3-done");
        var painted = CountPixels(pixel => IsNear(pixel, Marker, 0.13f));
        // The minimum keeps the later comparison from passing on two empty pictures.
        Assert.True(painted > 30_000);

        // The painted letter goes first, so that the pixels counted next can come only from what
        // was saved.
        zone.Transform.Root.SceneObject.DestroyNow();
        Show(letters, "B");
        Draw();
        Assert.InRange(CountPixels(pixel => IsNear(pixel, Marker, 0.13f)), painted * 0.99, painted * 1.01);
        Show(letters, "B").Transform.Root.SceneObject.At(900, 0).Scaled(0.25f);
        Show(letters, "A").Transform.Root.SceneObject.At(-900, 0).Scaled(0.5f);
        SavePicture("colouring-4-again");
    }

    private static ContourDrawable Show(AssetBundle letters, string key)
    {
        var letter = letters.Load<SceneObject>(key)!.Clone();
        letter.Descendant("LETTER").SetActive(false);
        letter.Descendant("LETTER_CONTOUR").SetActive(true);
        return letter.GetInChildren<ContourDrawable>()!;
    }

    /// <summary>
    /// A share is a fraction of the zone's full rectangle: (0.5, 0.5) is its centre.
    /// </summary>
    private static Vector3 World(ContourDrawable zone, Vector2 share) =>
        zone.Transform.TransformPoint(zone.DrawingZoneFullRect.Min + share * zone.DrawingZoneFullRect.Size);

    private void Follow(ContourDrawable zone, List<Vector2> path)
    {
        Finger.Press(Hand.ScreenPoint(World(zone, path[0])));
        // Moves to the last point of every three, which saves frames without losing the end: of 7
        // points it visits those at 2, 5 and 6.
        foreach (var point in path.Chunk(3))
            Finger.MoveTo(Hand.ScreenPoint(World(zone, point[^1])));
        // Gives the last move a frame before the finger lifts.
        Step();
        Finger.Release();
    }
}
