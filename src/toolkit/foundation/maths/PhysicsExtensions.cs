namespace Quil.ToolKit.Extensions.Engine.MathUtilities;

/// <summary>A ray cast at one flat collider.</summary>
public static class PhysicsExtensions
{
    /// <summary>The collider spends the cast on this layer, which scenes must keep free.</summary>
    private const int TemporaryLayer = 31;

    /// <summary>The ray runs within the plane: depth plays no part.</summary>
    public static bool Raycast(
        this Collider2D collider, Ray2D ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity)
    {
        var owner = collider.SceneObject;
        (var layer, owner.Layer) = (owner.Layer, TemporaryLayer);
        var isHit = Physics.Raycast2D(new Ray(ray.Origin, ray.Direction), out hitInfo, maxDistance, Layers.Mask(TemporaryLayer));
        owner.Layer = layer;
        if (!isHit || hitInfo.Collider == collider)
            return isHit;

        EngineLog.Error(
            "The ray cast at a 2-D collider needs a unique temporary layer. "
            + $"Make sure that nothing else uses layer {TemporaryLayer}.");
        return false;
    }
}
