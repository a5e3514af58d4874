/*
 * Keeps a vertex's bone influences in flat fields, bone n beside weight n, and lets an indexer
 * read or write such a pair by number.
 */
namespace Quil.Engine;

/// <summary>The four bones that move a vertex, and how much each does.</summary>
public record struct BoneWeight
{
    public const int MaxInfluences = 4;

    public int BoneIndex0;
    public int BoneIndex1;
    public int BoneIndex2;
    public int BoneIndex3;
    public float Weight0;
    public float Weight1;
    public float Weight2;
    public float Weight3;

    /// <summary>
    /// An influence other than 0, 1 or 2 reaches the last pair: 3, but also -1 or 4.
    /// </summary>
    public (int Bone, float Weight) this[int influence]
    {
        readonly get => influence switch
        {
            0 => (BoneIndex0, Weight0),
            1 => (BoneIndex1, Weight1),
            2 => (BoneIndex2, Weight2),
            _ => (BoneIndex3, Weight3),
        };
        // The chosen arm alone runs, its assignment storing both halves of the pair; the discard
        // makes the switch expression a statement.
        set => _ = influence switch
        {
            0 => (BoneIndex0, Weight0) = value,
            1 => (BoneIndex1, Weight1) = value,
            2 => (BoneIndex2, Weight2) = value,
            _ => (BoneIndex3, Weight3) = value,
        };
    }
}
