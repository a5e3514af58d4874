/*
 * Checks how a zone is painted, measured, erased and switched off, using an L-shaped zone that
 * runs from Top over Corner to Toe. Input is either posted as raw events, where their timing
 * matters, or drawn by the Stroke and Trace helpers. Stroke lets go at its end, while Trace leaves
 * the finger down so that a test can look at a stroke in progress. Results are read from the
 * screen's pixels, the zone's completeness and the volume of the paint sound.
 */
using Glyphora.Playtest;
using Quil.ToolKit.Audio;
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

public class ZoneTests : ColouringTest
{
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void PaintShowsAtOnceAndStaysInsideWithoutSeams(bool baked)
    {
        Settings.BakeDistanceFields = baked;
        // Small tiles put many borders within the upright, where a seam would show.
        Settings.TileSize = 32;
        Open(AddZone());
        Input.Post(InputEvent.MouseMove(Hand.ScreenPoint(Top)));
        Input.Post(InputEvent.MouseButton(0, down: true));
        // The press is followed by a single picture, so paint has to show without any movement.
        Draw();
        Assert.True(IsPainted(Top));
        AssertColor(Color.White, PixelAt(Toe.X, Toe.Y));

        Stroke(Top, Corner, new(-100, -300), new(200, 100), new(-200, 0));
        SavePicture($"zone-baked-{baked}");
        // Two lines, 30 to the left and right of the upright's middle, are checked at 300 heights,
        // so a gap of one pixel at a tile border is found.
        Assert.All(Enumerable.Range(-150, 300), y => Assert.True(IsPainted(new(-100 - 30, y)) && IsPainted(new(-100 + 30, y))));
        AssertColor(Scenery, PixelAt(-100 - Radius - 8, 0));
        // The last stretch runs from (200, 100) to (-200, 0) and passes y = 62.5 at x = 50. The
        // finger was here, but it is outside the L, so the scenery must still show.
        AssertColor(Scenery, PixelAt(50, 62));
    }

    [GameFact]
    public void AZoneIsCompleteASecondAfterItIsCoveredAndNotByScribblingOutside()
    {
        var zone = Open(AddZone());
        Stroke(new(20, 200), new(150, -30), new(20, -30), new(150, 200));
        Assert.Equal(0, zone.Completeness);
        // Strokes outside the shape must not even create tiles, which would cost memory without
        // showing anything.
        Assert.Empty(zone.painter.Tiles);

        Stroke(Top, Corner);
        Assert.InRange(zone.Completeness, 0.6f, 0.8f);
        Stroke(Corner, Toe);
        StepSeconds(0.9f);
        // The zone is fully covered, but it counts as complete only after staying so for about a
        // second: not yet after 0.9, but after 1.1.
        Assert.Equal((1, false), (zone.Completeness, zone.IsComplete));
        StepSeconds(0.2f);
        Assert.True(zone.IsComplete);
        Assert.True(IsPaint(zone.AverageColor));

        Settings.MarkerIsEraser = true;
        Stroke(Top, Corner);
        // Erasing takes the completion back at once, without a delay like the one before it was
        // granted.
        Assert.False(zone.IsComplete);
    }

    [GameFact]
    public void NonstopMeasuringFollowsTheStroke()
    {
        Settings.NonstopCompletenessCalculations = true;
        var zone = Open(AddZone());
        Trace(Top, Corner);
        // The finger is still down, so this value cannot come from a measurement made at the end
        // of a stroke.
        Assert.InRange(zone.Completeness, 0.6f, 0.8f);
    }

    [GameFact]
    public void SwitchingOffInMidStrokeKeepsThePaintAndEndsItsSound()
    {
        Settings.MarkerBrushPreset.paintSound = TestScenery.Tone();
        var zone = Open(AddZone());
        Trace(Top, Corner);
        var sound = Audio.FindSound(Settings.MarkerBrushPreset.paintSound)!;
        Assert.InRange(sound.Volume, 0.3f, 1);

        // The zone is closed while the finger is down, so no release will come to end the sound or
        // store the paint.
        Close(zone);
        Draw();
        Assert.Equal(0, sound.Volume);
        Assert.True(IsPainted(Corner));

        Finger.Release();
        Open(zone);
        Draw();
        Assert.True(IsPainted(Corner));

        Trace(Corner, Toe);
        Assert.InRange(sound.Volume, 0.3f, 1);
        zone.SceneObject.SetActive(false);
        // No frame passes between the two lines, so deactivating has to silence the sound by
        // itself.
        Assert.Equal(0, sound.Volume);
    }

    /// <summary>A flick across the L, let go at once after its last move, with the marker or with the eraser over paint.</summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFlickIsPaintedToWhereItWasLetGo(int button)
    {
        Open(AddZone());
        if (button == 1)
            Stroke(Top, Corner, Toe);

        Input.Post(InputEvent.MouseMove(Hand.ScreenPoint(Top)));
        Input.Post(InputEvent.MouseButton(button, down: true));
        Step(3);
        Input.Post(InputEvent.MouseMove(Hand.ScreenPoint(Corner)));
        Step(2);
        // The last move and the release reach the game in the same step. The way from Corner to
        // Toe is lost if the release is handled without first painting up to its position.
        Input.Post(InputEvent.MouseMove(Hand.ScreenPoint(Toe)));
        Input.Post(InputEvent.MouseButton(button, down: false));
        Step();
        Draw();
        // The point halfway shows that the stretch was filled in and not just stamped at its end.
        // Button 1 erases, so there both points must have lost their paint.
        Assert.All([Vector2.Lerp(Corner, Toe, 0.5f), Toe], point => Assert.Equal(button == 0, IsPainted(point)));
    }

    [GameFact]
    public void APressThatBeginsOnTheInterfacePaintsNothing()
    {
        var zone = Open(AddZone());
        Build(stage =>
            stage.Child("Canvas").With<Canvas>().Child("Button").Add<Image>(image => image.RectTransform.SizeDelta = new(50, 50)));
        // The stroke starts on the button in the middle and ends inside the L. What counts is
        // where the press began, so even the part over the zone leaves no paint.
        Stroke(Vector2.Zero, Corner);
        Assert.Equal(0, zone.Completeness);
    }

    [GameFact]
    public void AZoneWithoutMetadataHasAnAbsoluteBrushAndIsNotMeasured()
    {
        Settings.MarkerScale = 20;
        var zone = Open(AddZone(zone => zone.deriv_info.MetadataFile = null));
        Stroke(Top, Corner);
        Close(zone);
        Draw();
        // The stroke runs along x = -100, and a marker of 20 reaches about 10 to either side: -93
        // is 7 away and painted, -85 is 15 away and not. Completeness stays 0 although there is
        // paint.
        Assert.Equal((true, false, 0), (IsPainted(new(-93, 0)), IsPainted(new(-85, 0)), zone.Completeness));
    }

    [GameFact]
    public void AReproductionReplaysReportedStamps()
    {
        var stamps = new List<ContourDrawable.PainterDrawEventArgs>();
        ContourDrawable.OnPainterDraw += (_, stamp) => stamps.Add(stamp);
        var original = Open(AddZone());
        Stroke(Corner, Toe);
        original.SceneObject.Destroy();

        var copy = AddZone(zone => zone.deriv_info.ReproductionMode = true);
        copy.DrawingEnabled = true;
        // MyDraw must not raise OnPainterDraw here: the handler would add to the list during
        // ForEach, which then throws.
        stamps.ForEach(stamp => copy.MyDraw(stamp.x, stamp.y, stamp.brushColor, stamp.brushId));
        Draw();
        Assert.Equal((true, false), (IsPainted(Toe), IsPainted(Top)));
    }

    [GameFact]
    public void TilesAreMadeAnewAfterASweepHasDestroyedTheParkedOnes()
    {
        var zone = Open(AddZone());
        Stroke(Top, Corner);
        zone.ResetDrawable();
        // The reset parks the tiles for reuse and the sweep destroys them, so the zone must not
        // take a parked tile for a living one.
        RuntimeAssets.GCCollect();
        Step();

        Open(zone);
        Stroke(Top, Corner);
        Draw();
        Assert.True(IsPainted(Top) && IsPainted(Corner));
    }

    [GameFact]
    public void PaintingOverKnownTilesAllocatesNothing()
    {
        var zone = Open(AddZone());
        // Going there and back creates the tiles along the way beforehand, since making one would
        // allocate. The finger stays down, so the posted move gives PaintNow something to paint.
        Trace(Top, Corner, Top);
        Input.Post(InputEvent.MouseMove(Hand.ScreenPoint(Corner)));
        Step();

        Assert.Equal(0, Allocations.Fewest(zone.PaintNow));
    }
}
