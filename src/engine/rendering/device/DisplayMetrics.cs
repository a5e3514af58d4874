namespace Quil.Engine;

/// <summary>The size in pixels and the density of a host's surface.</summary>
public readonly record struct DisplayMetrics(int Width, int Height, float Dpi = DisplayMetrics.StandardDpi)
{
    public const float StandardDpi = 96;

    public static DisplayMetrics Default => new(1280, 720);
}
