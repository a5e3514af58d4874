namespace Glyphora.Tests.Rendering;

public sealed class StillLayerTests : RenderTest
{
    protected override Vector2Int ScreenSize => new(320, 200);

    [GameFact]
    public void ArtThatStaysStillUnderAMoverIsCopiedRatherThanDrawnAgain()
    {
        AddCamera(Color.Black);
        AddSheet(new Color(0, 1, 0, 0.5f), depth: 5);
        var mover = AddSquare(new(-100, 0, 0), 12, new Color(0, 0, 1, 0.5f));

        // Once the sheet has stayed still for a moment, each changed rectangle costs a copy of two triangles and the mover's
        // own two, not the cells of the sheet that it reaches; every other frame is held up against the whole picture.
        for (var step = 1; step <= 24; step++)
        {
            Graphics.ChecksDamage = step % 2 == 0;
            mover.Transform.Position = new(-100 + (3 * step), 0, 0);
            Draw();
            if (step > 12 && !Graphics.ChecksDamage)
                Assert.InRange(Graphics.Triangles, 1, 4 * Graphics.ChangedAreas.Count);
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        AssertColor(new Color(0, 0.25f, 0.5f, 1), PixelAt(-28, 0), 0.03f);
        AssertColor(new Color(0, 0.5f, 0, 1), PixelAt(-60, 0), 0.03f);
    }

    [GameFact]
    public void AMoverLowInTheOrderHoldsBackOnlyTheArtAboveItWhereItIs()
    {
        AddCamera(Color.Black);
        AddSheet(new Color(0, 1, 0, 0.5f), depth: 5);
        var low = AddSquare(new(-120, 0, 4), 12, new Color(1, 0, 0, 0.5f));
        AddSheet(new Color(1, 1, 0, 0.5f), depth: 3, left: 0, cell: 4);
        var high = AddSquare(new(80, 0, 0), 12, new Color(0, 0, 1, 0.5f));

        // The low mover changes every frame, under the fine sheet on the right where the high one moves: once the layer has
        // followed them for a moment, each costs a copy and its own two triangles, not the cells of the sheet over the low
        // one's place in the order; every other frame is held up against the whole picture.
        for (var step = 1; step <= 32; step++)
        {
            Graphics.ChecksDamage = step % 2 == 0;
            var shift = 3 * (step % 2);
            (low.Transform.Position, high.Transform.Position) = (new(-120 + shift, 0, 4), new(80 + shift, 0, 0));
            Draw();
            if (step > 20 && !Graphics.ChecksDamage)
                Assert.InRange(Graphics.Triangles, 1, 12);
        }

        Assert.Equal(0, Graphics.DamageMismatches);
    }

    [GameFact]
    public void AMoverAboveTheEdgesOfSeveralPartsIsSentOnceForTheirRectangle()
    {
        AddCamera(Color.Black);
        AddSheet(new Color(0, 1, 0, 0.5f), depth: 5, cell: 4);
        var low = AddSquare(new(0, 0, 4), 90, new Color(1, 0, 0, 0.5f));
        AddSquare(new(20, 20, 2), 40, Color.White);
        var high = AddSquare(new(30, 30, 0), 60, new Color(0, 0, 1, 0.5f));

        // The tiles that only the high mover reaches hold all below it, the others only what is below the low one, so the
        // rectangle that they share is drawn in parts of two edges: each part is copied (two triangles) and the low mover
        // and the panel drawn in the parts that hold less, but the high mover is sent once, not once for each part.
        var most = 0;
        for (var step = 1; step <= 32; step++)
        {
            Graphics.ChecksDamage = step % 2 == 0;
            var shift = 3 * (step % 2);
            (low.Transform.Position, high.Transform.Position) = (new(shift, 0, 4), new(30 + shift, 30, 0));
            Draw();
            if (step > 20 && !Graphics.ChecksDamage)
                most = Math.Max(most, Graphics.Triangles);
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        Assert.InRange(most, 1, 22);
    }

    [GameFact]
    public void ALowMoverThatComesBackDrawsNothingIntoTheLayerInItsFrameAndIsHeldAgainAfter()
    {
        AddCamera(Color.Black);
        AddSheet(new Color(0, 1, 0, 0.5f), depth: 5);
        var drop = AddSquare(new(-100, 40, 4), 8, new Color(1, 1, 1, 0.6f));
        AddSheet(new Color(1, 1, 0, 0.5f), depth: 3, left: 0, cell: 4);
        var high = AddSquare(new(80, -40, 0), 12, new Color(0, 0, 1, 0.5f));

        // The high mover keeps the layer in use while the drop, low in the order, stays still long enough for the tiles
        // where it lies to rise above it, as a fountain's drops do. When it steps aside, those tiles are drawn from their
        // bottom until the edges next rise, not drawn into the layer in that frame; when it steps back a moment later, with
        // the high mover still, they are held again and its rectangle is copied. The steps aside come between two rises
        // of the edges (every 8 drawn frames), and every other frame is held up against the whole picture.
        var (drawnAside, copiedBack) = (new List<float>(), new List<float>());
        for (var step = 1; step <= 120; step++)
        {
            Graphics.ChecksDamage = step % 2 == 1;
            var (aside, back) = (step % 40 == 4, step % 40 == 16);
            var highShift = back ? 3 : 3 * (step % 2);
            high.Transform.Position = new(80 + highShift, -40, 0);
            if (aside || back)
                drop.Transform.Position = new(aside ? -94 : -100, 40, 4);

            Draw();
            if (step > 40 && aside)
                drawnAside.Add(Graphics.StillDrawnShare);
            else if (step > 40 && back)
                copiedBack.Add(Graphics.CopiedShare);
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        Assert.Equal([0f, 0f], drawnAside);
        Assert.All(copiedBack, copied => Assert.True(copied > 0));
    }

    // A wash at the bottom of the order that changes every frame, over the whole screen or its top, under fine art that
    // stays still on the right, where a mover crosses it low down: a copy of the layer where all that it holds is the
    // camera's fill costs more than the fill, and a layer that would hold nothing else anywhere is not made.
    [GameTheory]
    [InlineData(-100, 0f)]
    [InlineData(20, 0.05f)]
    public void WhereTheLayerWouldHoldOnlyTheFillUnderAChangeNothingIsCopiedFromIt(float washBottom, float mostCopied)
    {
        AddCamera(Color.Black);
        var wash = AddSheet(new Color(0, 0, 1, 1), depth: 5, bottom: washBottom);
        AddSheet(new Color(0, 1, 0, 0.5f), depth: 3, left: 0, cell: 4);
        var mover = AddSquare(new(60, -60, 0), 12, new Color(1, 0, 0, 0.5f));
        var (copied, drawnIntoLayer) = (0f, 0f);
        for (var step = 1; step <= 32; step++)
        {
            Graphics.ChecksDamage = step % 2 == 0;
            wash.Material.Color = new Color(0, 0, step % 2 == 0 ? 1 : 0.8f, 1);
            mover.Transform.Position = new(60 + (3 * (step % 2)), -60, 0);
            Draw();
            drawnIntoLayer += Graphics.StillDrawnShare;
            if (step > 16 && !Graphics.ChecksDamage)
                copied = Math.Max(copied, Graphics.CopiedShare);
        }

        Assert.Equal(0, Graphics.DamageMismatches);
        Assert.InRange(copied, mostCopied / 10, mostCopied);
        if (mostCopied == 0)
            Assert.Equal(0, drawnIntoLayer);
    }
}
