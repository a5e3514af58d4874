namespace Glyphora.Desktop;

/// <summary>The X server's copy of a rectangle of a window's back buffer to the window, with the display and window it needs.</summary>
internal readonly unsafe record struct X11RectangleCopy(nint Function, nint Display, nuint Drawable)
{
    /// <summary>Copies a rectangle, in pixels from the bottom left.</summary>
    public void Copy(int left, int bottom, int width, int height) =>
        ((delegate* unmanaged<nint, nuint, int, int, int, int, void>)Function)(Display, Drawable, left, bottom, width, height);

    /// <summary>The window's size as the X server has it at this moment; null if it cannot be asked.</summary>
    public (int Width, int Height)? WindowSize() => X11Calls.SizeOf(Display, Drawable);
}
