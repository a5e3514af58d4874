namespace Quil.Engine;

/// <summary>The four bones that move a vertex, and how much each does.</summary>
public record struct BoneWeight
{
    public int BoneIndex0;
    public int BoneIndex1;
    public int BoneIndex2;
    public int BoneIndex3;
    public float Weight0;
    public float Weight1;
    public float Weight2;
    public float Weight3;
}
