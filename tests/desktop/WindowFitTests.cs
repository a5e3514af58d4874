/*
 * Feeds WindowFit.Place a table of scales, usable areas and frame widths, then rebuilds the outer
 * frame from each answer to check its bounds, centring, shape and size.
 */
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class WindowFitTests
{
    /// <summary>
    /// Two rows begin at x 64 and 1920, so a place reckoned from 0 instead of the area's own corner
    /// fails.
    /// </summary>
    public static TheoryData<string, float, RectInt, int, int> Displays => new()
    {
        // What, the display's scale, its usable area, the frame's top and its other sides.
        { "a desktop of the default size", 1, new(0, 0, 1280, 720), 30, 4 },
        { "a laptop at 150 % with a task bar", 1.5f, new(0, 0, 1920, 1040), 45, 7 },
        { "a large display with a bar on the left", 1, new(64, 0, 2496, 1440), 30, 1 },
        { "a second display, right of the first", 2, new(1920, 0, 3840, 2160), 60, 2 },
        { "a desktop that has not framed it yet", 1, new(0, 0, 1280, 720), 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void TheWindowAndItsFrameFitTheUsableAreaAndAreCentredThere(string display, float scale, RectInt room, int top, int side)
    {
        var place = WindowFit.Place(new(1280, 720), scale, room, (top, side, side, side));

        // The place leaves the frame out, so it is added back: a top of 45 and sides of 7 make it
        // 14 wider and 52 taller.
        var framed = new RectInt(place.X - side, place.Y - top, place.Width + (2 * side), place.Height + top + side);
        Assert.True(framed.X >= room.X && framed.Y >= room.Y && framed.XMax <= room.XMax && framed.YMax <= room.YMax, $"{display}: {place}");
        // An odd remainder cannot be halved in whole pixels: 5 left over splits into 2 and 3.
        Assert.InRange(Math.Abs((framed.X - room.X) - (room.XMax - framed.XMax)), 0, 1);
        Assert.InRange(Math.Abs((framed.Y - room.Y) - (room.YMax - framed.YMax)), 0, 1);
        Assert.InRange((float)place.Width / place.Height, 1280 / 720f - 0.01f, 1280 / 720f + 0.01f);

        // As large as the scale asks, or as the room allows.
        Assert.True(place.Width >= (int)(1280 * scale) - 1 || framed.Width >= room.Width - 1 || framed.Height >= room.Height - 1, $"{display}: {place}");
    }
}
