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
}
