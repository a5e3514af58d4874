namespace Quil.Engine;

/// <summary>Where a ray met a collider. Only a mesh collider gives a texture coordinate.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector2 TextureCoordinate = default)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
