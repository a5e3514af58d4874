using Assets.Scripts.Larko;

namespace Glyphora.Actions;

/// <summary>What the main camera sees, in world units. The middle of the screen is the origin.</summary>
public static class ViewSize
{
    public static float HalfHeight => Camera.Main!.OrthographicSize;

    public static float HalfWidth => HalfHeight * Aspect;

    public static float Aspect => Camera.Main!.Aspect;

    /// <summary>Half the size of all that an object shows.</summary>
    public static Vector3 Extents(this SceneObject shown) => GetBoundsSize.Instance.GetBounds(shown.Transform).Extents;
}
