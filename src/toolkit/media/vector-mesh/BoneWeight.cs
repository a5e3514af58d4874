using System.Runtime.CompilerServices;

namespace Quil.ToolKit.SvgComponentsAndCompressor;

/// <summary>The bones that move a vertex, and by how much. Unused influences are bone 0 with weight 0.</summary>
[InlineArray(MaxInfluences)]
public struct BoneWeight
{
    public const int MaxInfluences = 4;

    private (int Bone, float Weight) influence;
}
