/*
 * Checks that paintings survive being saved and loaded, and that damaged files, blocked paths and
 * other running copies do no harm to them. A painting is first written to a temporary file and
 * becomes final when the zone is closed or TemporarySaves_MakeFinal is called. SaveUpright makes a
 * real file, tests alter it or its surroundings, and ShowSaved loads the result into a new zone.
 * Failures are expected to show up in the log and as a blank zone, not as exceptions.
 */
using Quil.ToolKit.LegacyDrawing;

namespace Glyphora.Tests.Colouring;

public class SavedPaintingTests : ColouringTest
{
    /// <summary>
    /// Paints the upright of the L and returns the bytes of its final file. The zone is destroyed
    /// first, so whatever a later zone shows has to come from that file.
    /// </summary>
    private byte[] SaveUpright()
    {
        var zone = Open(AddZone());
        Stroke(Top, Corner);
        Close(zone);
        zone.SceneObject.DestroyNow();
        return File.ReadAllBytes(FinalFile);
    }

    /// <summary>
    /// The flag is set in the callback because it is meant for the zone's start. Draw then gives
    /// the zone its chance to load and to appear on screen.
    /// </summary>
    private ContourDrawable ShowSaved()
    {
        var zone = AddZone(zone => zone.LoadUserDataAtStart = true);
        Draw();
        return zone;
    }

    [GameTheory]
    [InlineData(false, 0x8888)]
    [InlineData(true, 0x4444)]
    public void APaintingComesBackOverItsPaper(bool halfDepth, int mark)
    {
        Settings.SaveHalfDepth = Settings.SaveDither = halfDepth;
        Settings.SaveScale = 0.25f;
        var file = SaveUpright();
        // The file opens with the tile size and a count, both of 32 bits, followed by four bytes
        // per counted entry. With 3 entries the raster would begin at 8 + 4 * 3 = 20.
        var raster = 8 + 4 * BitConverter.ToInt32(file, 4);
        Assert.Equal(128, BitConverter.ToInt32(file));
        Assert.Equal((160, mark), (BitConverter.ToInt16(file, raster), BitConverter.ToInt32(file, raster + 4)));
        Assert.False(File.Exists(TemporaryFile));

        var zone = ShowSaved();
        Assert.True(zone.LoadedUserData && IsPaint(zone.AverageColor) && IsPainted(Top));
        AssertColor(Color.White, PixelAt(Toe.X, Toe.Y));
        AssertColor(Scenery, PixelAt(50, 50));

        var copy = zone.SceneObject.Clone();
        // With the first zone gone before the next picture is drawn, the paint seen at Top can
        // only be the copy's.
        zone.SceneObject.DestroyNow();
        Draw();
        Assert.True(copy.Require<ContourDrawable>().LoadedUserData && IsPainted(Top));
    }

    [GameFact]
    public void ABadFileCountsAsMissing()
    {
        var good = SaveUpright();
        var raster = 8 + 4 * BitConverter.ToInt32(good, 4);
        // The cut and lengthened files show that the length has to match to the byte. The patched
        // ones keep their length but claim impossible sizes: for a count of int.MaxValue, 8 + 4 *
        // count wraps to 4 in 32 bits, so a sum made that way would look small enough.
        byte[][] bad =
        [
            [], good[..6], good[..(good.Length / 2)], good[..^1], [.. good, 0], "<html>not a painting</html>"u8.ToArray(),
            Patched(0, 0), Patched(4, int.MaxValue), Patched(4, -1), Patched(raster, 0x1FFF1FFF), Patched(raster, -1),
        ];
        foreach (var bytes in bad)
        {
            File.WriteAllBytes(FinalFile, bytes);
            var zone = ShowSaved();
            Assert.Equal((false, 0, 128), (zone.UserPaintingExists, zone.ContourCount, zone.TileSize));
            AssertColor(Color.White, PixelAt(Top.X, Top.Y));
            zone.SceneObject.DestroyNow();
        }

        // Three GiB is more than one byte array can hold, so the file has to be turned down
        // without being read whole. The using block closes it before the zone tries to open it.
        using (var huge = File.Create(FinalFile))
            huge.SetLength(3L << 30);
        Assert.False(ShowSaved().UserPaintingExists);

        byte[] Patched(int offset, int value) => [.. good[..offset], .. BitConverter.GetBytes(value), .. good[(offset + 4)..]];
    }

    [GameFact]
    public void ADamagedPaintingIsToldOnceUntilItIsSavedAgain()
    {
        var good = SaveUpright();
        for (var round = 0; round < 2; round++)
        {
            File.WriteAllBytes(FinalFile, good[..(good.Length / 2)]);
            ShowSaved().SceneObject.DestroyNow();
            ShowSaved().SceneObject.DestroyNow();
            // The log keeps growing, so two loads in a round may add one line between them: 1 in
            // total after the first round, 2 after the second. The save that ends the round is
            // what allows the next damage to be told again.
            Assert.Equal(round + 1, Logged.Count(line => line.Type == LogType.Error && line.Text.Contains(FinalFile)));
            SaveUpright();
        }
    }

    [GameFact]
    public void TheEarlierPaintingStaysUntilTheNewOneIsFinal()
    {
        var earlier = SaveUpright();
        var zone = Open(AddZone());
        Stroke(Corner, Toe);
        zone.DrawingEnabled = false;
        // Switching drawing off starts the save, but the file appears some frames later, so the
        // test has to wait for it before it compares.
        StepUntil(() => File.Exists(TemporaryFile));
        Assert.Equal(earlier, File.ReadAllBytes(FinalFile));

        var later = File.ReadAllBytes(TemporaryFile);
        ContourDrawable.TemporarySaves_MakeFinal();
        Assert.Equal(later, File.ReadAllBytes(FinalFile));
    }

    [GameFact]
    public void ACopyKeepsOrThrowsAwayOnlyItsOwnUnfinishedPaintings()
    {
        var leftover = SavedFiles.Write(DataFolder, "TemporaryTextures/Letters/K.painting", "left by a run that was killed");
        // The first clearing also removes files that this run did not write. The file for M,
        // placed after it, must outlive the second clearing, which may take just this run's own L.
        ContourDrawable.TemporarySaves_Clear();
        Assert.False(File.Exists(leftover));

        var zone = Open(AddZone());
        Stroke(Top, Corner);
        zone.DrawingEnabled = false;
        StepUntil(() => File.Exists(TemporaryFile));
        var theirs = SavedFiles.Write(DataFolder, "TemporaryTextures/Letters/M.painting", "a second copy's, being coloured");
        ContourDrawable.TemporarySaves_Clear();
        Assert.True(File.Exists(theirs));
        Assert.False(File.Exists(TemporaryFile));

        // Saving makes temporary files final, and this too must pass over M, which is neither
        // moved nor deleted.
        SaveUpright();
        Assert.True(File.Exists(theirs));
        Assert.False(File.Exists(Path.Combine(DataFolder, "SavedTextures", "Letters", "M.painting")));
    }

    /// <summary>What stood in a painting's way threw away every painting that the child finished there.</summary>
    [GameTheory]
    [InlineData("TemporaryTextures/Letters/L.painting", true)]
    [InlineData("SavedTextures/Letters/L.painting", true)]
    [InlineData("TemporaryTextures", false)]
    [InlineData("SavedTextures", false)]
    [InlineData("SavedTextures/Letters", false)]
    public void WhatStandsInAPaintingsWayIsMovedAsideAndThePaintingIsKept(string obstacle, bool isFolder)
    {
        var path = Path.Combine(DataFolder, obstacle);
        // Either a folder stands where a file belongs, or a file stands where a folder belongs.
        if (isFolder)
            SavedFiles.Write(path, "inside", "kept");
        else
            SavedFiles.Write(DataFolder, obstacle, "kept");

        var saved = SaveUpright();
        Assert.True(ShowSaved().UserPaintingExists);
        Assert.Equal(saved, File.ReadAllBytes(FinalFile));
        // What stood in the way keeps its content under its old name with ".damaged" added; a
        // folder takes the file inside along.
        Assert.Equal("kept", File.ReadAllText(isFolder ? Path.Combine(path + ".damaged", "inside") : path + ".damaged"));
        Assert.Contains(Logged, line => line.Type == LogType.Error && line.Text.Contains(".damaged"));
    }

    [GameFact]
    public void AFolderInPlaceOfAPaintingIsSaidWhenRead()
    {
        SavedFiles.Write(FinalFile, "inside", "kept");
        // Nothing is saved here, so the loading itself has to tell a folder from a missing file
        // and log it.
        Assert.False(ShowSaved().UserPaintingExists);
        Assert.Contains(Logged, line => line.Type == LogType.Error && line.Text.Contains("A folder stands in its place"));
    }

    [GameFact]
    public void AFailedSaveIsLoggedAndThePaintingStillShows()
    {
        Directory.CreateDirectory(TemporaryFile);
        // A folder alone would be moved aside and the save would succeed, so the names it could
        // move to are taken as well.
        SavedFiles.TakeTheNamesAside(TemporaryFile);
        var zone = Open(AddZone());
        Stroke(Top, Corner);
        Close(zone);
        Draw();
        Assert.True(IsPainted(Top));
        Assert.Contains(Logged, line => line.Type == LogType.Error && line.Text.Contains("Could not save"));
    }

    [GameFact]
    public void AFreeCanvasIsSavedAfterEveryStroke()
    {
        (Settings.MarkerScale, Settings.DrawableResolutionOverride) = (20, 0);
        var canvas = Open(new SceneObject("star").Add<ContourDrawable>(zone => zone.SaveTilesGlobal = true));
        Stroke(new(-400, 200), new(300, -100));
        // The canvas has been neither closed nor switched off, so the end of the stroke alone must
        // have written the temporary file.
        ContourDrawable.TemporarySaves_MakeFinal();
        Assert.True(File.Exists(Path.Combine(DataFolder, "SavedTextures", "GlobalTiles", "star.painting")));

        canvas.SceneObject.DestroyNow();
        // The file is named after the scene object, so a canvas with another name would not find
        // it.
        new SceneObject("star").Add<ContourDrawable>(zone => zone.SaveTilesGlobal = zone.LoadUserDataAtStart = true);
        Draw();
        // The stroke falls 300 over a width of 700, so at x = -50 it passes through y = 50. The
        // point at y = 100 lies about 46 units away from it, beyond the marker's reach.
        Assert.Equal((true, false), (IsPainted(new(-50, 50)), IsPainted(new(-50, 100))));
    }

    [GameFact]
    public void AFileOfAnotherTileSizeDoesNotSpoilTheNextColouring()
    {
        var file = SaveUpright();
        // The tile size goes from 128 to 16 while the remaining bytes stay as they were. Nothing
        // of that size may linger after the reset, or the next full colouring would be measured
        // wrongly.
        File.WriteAllBytes(FinalFile, [.. BitConverter.GetBytes(16), .. file[4..]]);
        var zone = ShowSaved();
        zone.ResetDrawable();
        zone.Enabled = true;
        Open(zone);
        Stroke(Top, Corner, Toe);
        Assert.InRange(zone.Completeness, 0.95f, 1);
    }
}
