namespace Quil.ToolKit.Core.Engine.Extensions;

/// <summary>
/// Layouts of texture memory. A name says all there is to know: the channels in order, with their bits or followed by
/// a compression scheme, then how the numbers are read. <see cref="GraphicsFormatInfo"/> relies on that.
/// </summary>
public enum GraphicsFormat
{
    None,
    A8_UNorm,
    R8_UNorm,
    R8_SRGB,
    R8_SNorm,
    R8_UInt,
    R8_SInt,
    R8G8_UNorm,
    R8G8B8_UNorm,
    R8G8B8_SRGB,
    R8G8B8A8_UNorm,
    R8G8B8A8_SRGB,
    A8R8G8B8_UNorm,
    A8R8G8B8_SRGB,
    B8G8R8A8_UNorm,
    B8G8R8A8_SRGB,
    R16G16B16A16_SFloat,
    R32G32B32A32_SFloat,
    R4G4B4A4_UNorm,
    A4R4G4B4_UNorm,
    R5G6B5_UNorm,
    R5G5B5A1_UNorm,
    B10G11R11_UFloat,
    A2R10G10B10_XR,
    D16_UNorm,
    D24S8_UNorm,
    D32_SFloat,
    RGBA_DXT1_UNorm,
    RGBA_DXT1_SRGB,
    RGBA_DXT5_UNorm,
    RGBA_DXT5_SRGB,
    R_BC4_UNorm,
    RG_BC5_UNorm,
    RGB_BC6H_UFloat,
    RGBA_BC7_UNorm,
    RGBA_BC7_SRGB,
    RGB_PVRTC2_UNorm,
    RGBA_PVRTC2_UNorm,
    RGB_PVRTC4_UNorm,
    RGBA_PVRTC4_UNorm,
    RGB_ETC2_UNorm,
    RGB_ETC2_SRGB,
    RGBA_ETC2EAC_UNorm,
    RGBA_ETC2EAC_SRGB,
    R_EAC_UNorm,
    RGBA_ASTC4X4_UNorm,
    RGBA_ASTC4X4_SRGB,
    RGBA_ASTC8X8_UNorm,
    RGBA_ASTC8X8_SRGB,
}

/// <summary>The stored channel, or the constant, that a sampled channel comes from.</summary>
public enum FormatSwizzle
{
    R,
    G,
    B,
    A,
    Zero,
    One,
}

/// <summary>The formats that can be drawn into.</summary>
public enum RenderTextureFormat
{
    ARGB32,
    BGRA32,
    ARGB4444,
    RGB565,
    ARGBHalf,
    ARGBFloat,
    R8,
    Depth,
}

/// <summary>Whether a render texture converts colours. By default nothing here does.</summary>
public enum RenderTextureReadWrite
{
    Default,
    Linear,
    SRGB,
}
