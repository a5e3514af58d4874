namespace Quil.Engine;

/// <summary>A layout of raw pixel bytes. The numbers are stored in files.</summary>
public enum TextureFormat
{
    Alpha8 = 1,
    ARGB4444 = 2,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    RGB565 = 7,
    RGBA4444 = 13,
    BGRA32 = 14,
}
