namespace Quil.Engine;

/// <summary>A flat shape that faces the camera at its object's depth. Only <see cref="Physics.Raycast2D"/> finds it.</summary>
public abstract class Collider2D : Collider
{
    public Vector2 Offset;

    private protected abstract bool Covers(Vector3 point);

    private protected override float DistanceAlong(Ray ray, ref Vector2 uv)
    {
        var distance = (Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        return float.IsFinite(distance) && Covers(ray.GetPoint(distance)) ? distance : -1;
    }

    private protected Vector3 Center => new(Offset.X, Offset.Y, 0);
}
