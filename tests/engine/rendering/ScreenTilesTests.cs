/*
 * Splits random rectangles over a grid of keyed tiles and counts, pixel by pixel, how often the
 * returned parts cover each place. Every part must lie in its rectangle and on tiles of its own
 * key; pixels under the skipped key must stay at zero and the others reach exactly one.
 */
namespace Glyphora.Tests.Rendering;

public sealed class ScreenTilesTests
{
    [Fact]
    public void ARectangleSplitsIntoPartsOfOneKeyThatCoverItOnceLeavingOutTheSkipped()
    {
        var random = new Random(3);
        var tiles = new TileRegions();
        tiles.Fit(300, 200);
        var parts = new List<(RectInt Area, long Key)>();
        for (var round = 0; round < 50; round++)
        {
            // Keys in patches, as edges lie, with a key to skip among them.
            for (var i = 0; i < tiles.Keys.Length; i++)
                tiles.Keys[i] = random.Next(4) == 0 ? random.Next(3) : i > 0 ? tiles.Keys[i - 1] : 0;

            // The area can reach x 308 and y 208, past the 300 by 200 grid, so the parts have to
            // be cut at its edge; the last loops stop there too.
            var area = new RectInt(random.Next(0, 250), random.Next(0, 150), random.Next(1, 60), random.Next(1, 60));
            // The list is reused from round to round, so Split has to empty it first, or old parts
            // would be counted again.
            tiles.Split(area, skip: 2, parts);
            var covered = new int[300 * 200];
            foreach (var (part, key) in parts)
            {
                Assert.True(ScreenGeometry.Contains(area, part), $"{part} is outside {area}");
                for (var y = part.Y; y < part.YMax; y++)
                {
                    for (var x = part.X; x < part.XMax; x++)
                    {
                        covered[(y * 300) + x]++;
                        Assert.Equal(tiles.Keys[(y / TileRegions.Side * tiles.Columns) + (x / TileRegions.Side)], key);
                    }
                }
            }

            for (var y = area.Y; y < Math.Min(area.YMax, 200); y++)
            {
                for (var x = area.X; x < Math.Min(area.XMax, 300); x++)
                {
                    var skipped = tiles.Keys[(y / TileRegions.Side * tiles.Columns) + (x / TileRegions.Side)] == 2;
                    Assert.Equal(skipped ? 0 : 1, covered[(y * 300) + x]);
                }
            }
        }
    }
}
