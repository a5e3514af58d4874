namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>What the reader and the writer of compressed vector meshes agree on.</summary>
internal static class VectorMeshFormat
{
    public const int MeshTypeMask = 0x03;
    public const int HasBones = 0x40;
    public const int HasAccuracy = 0x80;

    /// <summary>A part's origin is stored in eighths of a unit.</summary>
    public const float OriginUnit = 0.125f;

    /// <summary>A part's depth is stored in hundredths of a unit, towards the camera.</summary>
    public const float DepthsPerUnit = 100;

    public const float WeightUnit = 1f / 255;

    /// <summary>The entries of a bind pose that are stored, in their order: a 2-D affine transform.</summary>
    public static readonly (int Row, int Column)[] PoseEntries = [(0, 0), (1, 0), (0, 1), (1, 1), (0, 3), (1, 3)];
}
