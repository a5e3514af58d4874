namespace Glyphora.Desktop;

/// <summary>Where a window of the default size goes, and how large it is, on the display that it opens on.</summary>
public static class WindowFit
{
    /// <summary>
    /// The inner area of a window of a size scaled as the desktop scales its other windows, short of the window, with its
    /// frame, outgrowing the part of the display that windows may take; centred there.
    /// </summary>
    /// <param name="room">The display's usable area, without such bars as the task bar.</param>
    /// <param name="frame">The frame's thickness at the top, left, bottom and right; nothing where it is not known.</param>
    public static RectInt Place(Vector2Int size, float scale, RectInt room, (int Top, int Left, int Bottom, int Right) frame)
    {
        var (width, height) = (room.Width - frame.Left - frame.Right, room.Height - frame.Top - frame.Bottom);
        scale = Math.Min(Math.Max(scale, 1), Math.Min((float)width / size.X, (float)height / size.Y));
        var inner = new Vector2Int((int)(size.X * scale), (int)(size.Y * scale));
        return new(room.X + frame.Left + ((width - inner.X) / 2), room.Y + frame.Top + ((height - inner.Y) / 2), inner.X, inner.Y);
    }
}
