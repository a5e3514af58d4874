using Glyphora.Core;

namespace Glyphora.Bubbles;

/// <summary>Where things are in a bubble.</summary>
public static class BubbleParts
{
    /// <summary>The descendant that receives the skin.</summary>
    public const string SkinHolder = "LETTER";

    public static Transform Body(Transform bubble) => bubble.GetChild(0);

    public static Transform Slot(Transform bubble) => Body(bubble).GetChild(3);

    public static SceneObject Letter(Transform bubble) => Slot(bubble).GetChild(0).SceneObject;

    /// <summary>A copy of a letter's flat picture.</summary>
    public static SceneObject? CopySkin(string key, Transform? parent) =>
        AssetBundleContainer.Instance.LoadSceneObjectFromBundle(key, AssetBundleType.LetterSkins)?.Clone(parent);

    /// <summary>
    /// Draws a part that never moves apart from the one drawn next, which covers it, as a part of that one's mesh, so that
    /// where the two move they show as one picture rather than one laid over the other: the part beneath is switched off.
    /// A join other than <see cref="MeshJoin.Join"/>, such as one that shares what it made, gives the mesh of the two, the
    /// one beneath placed as given in the units of the one above, or null where they cannot be one. Nothing changes where
    /// they differ in material, or either has no mesh.
    /// </summary>
    public static void DrawAsOne(SceneObject under, SceneObject over, Func<Mesh, Matrix4x4, Mesh, Mesh?>? join = null)
    {
        var (below, above) = (under.Require<MeshRenderer>(), over.Require<MeshRenderer>());
        if (below.SharedMaterial != above.SharedMaterial || under.Require<MeshFilter>().SharedMesh is not { } beneath
            || over.Require<MeshFilter>() is not { SharedMesh: { } shape } filter)
            return;

        var place = over.Transform.WorldToLocal * under.Transform.LocalToWorld;
        if ((join is null ? MeshJoin.Join(beneath, place, shape) : join(beneath, place, shape)) is { } joined)
            (filter.SharedMesh, below.Enabled) = (joined, false);
    }
}
