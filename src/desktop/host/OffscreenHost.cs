namespace Glyphora.Desktop;

/// <summary>Real OpenGL pictures with no window, for playtests and tests. It belongs to the thread that made it.</summary>
public sealed class OffscreenHost : IDisposable
{
    private readonly GlWindow window = new("", 16, 16, default, needsDisplay: false);

    public GlDevice Device => window.Device;

    /// <summary>Gives the screen another size, from the next frame on.</summary>
    public static void Resize(int width, int height) =>
        Host.Current.Display = Host.Current.Display with { Width = width, Height = height };

    /// <summary>Runs one frame. Without its picture a frame does the same to the game, many times faster.</summary>
    public static void Tick(bool draw)
    {
        Graphics.SkipsFrames = !draw;
        GameLoop.Tick();
    }

    /// <summary>The given host with this device, and a screen of the given size.</summary>
    public Host Attach(Host host, int width, int height) => host with { Graphics = Device, Display = new(width, height) };

    /// <summary>The last frame that was drawn, bottom row first and opaque, as a player would see it.</summary>
    public Color32[] ReadPicture()
    {
        var pixels = new Color32[Display.Width * Display.Height];
        Device.ReadPixels(null, Surface.AreaOf(null), pixels);
        foreach (ref var pixel in pixels.AsSpan())
            pixel.A = byte.MaxValue;

        return pixels;
    }

    /// <summary>Writes the last frame that was drawn as a PNG file, making its folder if need be.</summary>
    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ImageFile.EncodePng(Display.Width, Display.Height, ReadPicture()));
    }

    public void Dispose() => window.Dispose();
}
