namespace Quil.ToolKit.Extensions.Engine.MeshUtilities;

/// <summary>
/// The four slots of a bone weight by number. Any other number reads as bone -1 with no weight, and is not written.
/// </summary>
public static class BoneWeightExtensions
{
    public static void Get(this BoneWeight weights, int index, out int boneIndex, out float weight) =>
        (boneIndex, weight) = Slot(weights, index);

    public static int GetIndex(this BoneWeight weights, int index) => Slot(weights, index).Bone;

    public static float GetWeight(this BoneWeight weights, int index) => Slot(weights, index).Weight;

    /// <summary>Gives a changed copy, as the other setters do.</summary>
    public static BoneWeight Set(this BoneWeight weights, int index, int boneIndex, float weight)
    {
        if (IsSlot(index))
            weights[index] = (boneIndex, weight);
        return weights;
    }

    public static BoneWeight SetIndex(this BoneWeight weights, int index, int value) =>
        weights.Set(index, value, weights.GetWeight(index));

    public static BoneWeight SetWeight(this BoneWeight weights, int index, float value) =>
        weights.Set(index, weights.GetIndex(index), value);

    public static float SumWeight(this BoneWeight weights) =>
        weights.Weight0 + weights.Weight1 + weights.Weight2 + weights.Weight3;

    /// <summary>A copy whose weights add up to 1, unless they add up to nothing.</summary>
    public static BoneWeight Normalized(this BoneWeight weights)
    {
        var sum = weights.SumWeight();
        for (var slot = 0; sum != 0 && slot < BoneWeight.MaxInfluences; slot++)
            weights = weights.SetWeight(slot, weights.GetWeight(slot) / sum);
        return weights;
    }

    private static bool IsSlot(int index) => index is >= 0 and < BoneWeight.MaxInfluences;

    private static (int Bone, float Weight) Slot(BoneWeight weights, int index) => IsSlot(index) ? weights[index] : (-1, 0);
}
