namespace Quil.Engine;

/// <summary>The surface that the game is shown on, in pixels with the origin at the bottom left.</summary>
public static class Display
{
    public static int Width => Host.Current.Display.Width;

    public static int Height => Host.Current.Display.Height;

    public static float Dpi => Host.Current.Display.Dpi;

    /// <summary>The part of the surface that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
}
