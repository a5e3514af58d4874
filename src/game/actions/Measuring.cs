using Assets.Scripts.Larko;

namespace Glyphora.Actions;

/// <summary>How big things are on the screen.</summary>
public static class Measuring
{
    /// <summary>Half the size of all that an object shows.</summary>
    public static Vector3 Extents(this SceneObject shown) => GetBoundsSize.Instance.GetBounds(shown.Transform).Extents;
}
