/*
 * Checks where ScreenFit.Place puts the screen for windows between 4:3 and 19.5:9, and for wider
 * and narrower ones.
 */
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class ScreenFitTests
{
    [Theory]
    [InlineData("16:9", 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData("4:3, the squarest", 1024, 768, 0, 0, 1024, 768)]
    [InlineData("19.5:9, the widest", 2340, 1080, 0, 0, 2340, 1080)]
    [InlineData("21:9", 2560, 1080, 110, 0, 2340, 1080)]
    [InlineData("32:9", 3840, 1080, 750, 0, 2340, 1080)]
    [InlineData("an odd width beyond the widest", 2341, 1080, 0, 0, 2340, 1080)]
    [InlineData("5:4", 1280, 1024, 0, 32, 1280, 960)]
    [InlineData("upright", 1080, 1920, 0, 555, 1080, 810)]
    public void AScreenTakesAllOfAWindowOfItsShapesAndTheMiddleOfAnyOther(
        string shape, int width, int height, int x, int y, int screenWidth, int screenHeight)
    {
        // For 2560x1080 the width stops at 1080 * 19.5 / 9 = 2340, and half of the spare 220 gives
        // x = 110; a single spare pixel halves to 0.
        var place = ScreenFit.Place(width, height);

        Assert.Equal(new RectInt(x, y, screenWidth, screenHeight), place);
        Assert.True(LaunchOptions.FitsShapes(place.Width, place.Height), shape);
    }
}
