namespace Quil.Engine;

/// <summary>Which collider wins when a ray meets both a flat and a solid one.</summary>
public enum PickPreference
{
    /// <summary>The nearer; the solid one at equal distance.</summary>
    Closest,
    Flat,
    Solid,
}

/// <summary>Rays and triggers. Nothing here moves anything, and every query sees the transforms as they are now.</summary>
public static class Physics
{
    private static State Game => GameInstance.Current.Get<State>();

    internal static List<Collider> Colliders => Game.Colliders;

    /// <summary>The nearest solid collider along a ray, triggers included.</summary>
    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All) =>
        Nearest(ray, flat: false, maxDistance, layerMask, out hit);

    /// <summary>The nearest flat collider along a ray.</summary>
    public static bool Raycast2D(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All) =>
        Nearest(ray, flat: true, maxDistance, layerMask, out hit);

    /// <summary>The collider of either kind along a ray.</summary>
    public static Collider? Pick(Ray ray, int layerMask, float maxDistance, PickPreference preference = PickPreference.Closest)
    {
        var hitsSolid = Raycast(ray, out var solid, maxDistance, layerMask);
        var hitsFlat = Raycast2D(ray, out var flat, maxDistance, layerMask);
        var flatWins = preference == PickPreference.Flat
            || (preference == PickPreference.Closest && flat.Distance < solid.Distance);
        return hitsFlat && (!hitsSolid || flatWins) ? flat.Collider : solid.Collider;
    }

    /// <summary>The collider seen at a screen point, trying the cameras from the top down to one that hides the rest.</summary>
    public static Collider? Pick(Vector2 screenPoint, PickPreference preference = PickPreference.Closest)
    {
        using var cameras = new Scratch<Camera>();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { TargetTexture: null } camera && camera.PixelRect.Contains(screenPoint))
                cameras.Items.Add(camera);
        }

        cameras.Items.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var camera in cameras)
        {
            var found = Pick(camera.ScreenRay(screenPoint), camera.CullingMask, float.PositiveInfinity, preference);
            if (found is not null || camera.ClearMode is not (ClearMode.Depth or ClearMode.Nothing))
                return found;
        }

        return null;
    }

    private static bool Nearest(Ray ray, bool flat, float maxDistance, int layerMask, out RaycastHit nearest)
    {
        nearest = default;
        foreach (var collider in Colliders)
        {
            if (collider is Collider2D == flat && Layers.Contains(layerMask, collider.SceneObject.Layer)
                && collider.Intersect(ray, out var hit, maxDistance))
            {
                (nearest, maxDistance) = (hit, hit.Distance);
            }
        }

        return nearest.Collider is not null;
    }

    private sealed class State
    {
        public readonly List<Collider> Colliders = [];
    }
}
