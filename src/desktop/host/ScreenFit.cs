namespace Glyphora.Desktop;

/// <summary>
/// Where the game's screen lies in a window, in pixels from its bottom left: all of the window where it has one of the
/// shapes that every screen is laid out for, and otherwise the largest part of the nearest such shape in its middle, with
/// black bars at its sides or above and below, as a display wider than 19.5:9 or squarer than 4:3 gives a window made
/// full-screen.
/// </summary>
public static class ScreenFit
{
    public static RectInt Place(int width, int height)
    {
        if (LaunchOptions.FitsShapes(width, height))
            return new(0, 0, width, height);

        // Rounded down, so that the part keeps within the shapes.
        if (width * 3L >= height * 4L)
        {
            var widest = (int)(height * 39L / 18);
            return new((width - widest) / 2, 0, widest, height);
        }

        var tallest = (int)(width * 3L / 4);
        return new(0, (height - tallest) / 2, width, tallest);
    }
}
