/*
 * Each setter copies the world position with one coordinate replaced and assigns the whole copy
 * back, so the other two keep their world values even under a parent.
 */
namespace Quil.Platform.Scripts.EngineExtensions;

/// <summary>Sets one coordinate of a world position.</summary>
public static class TransformSetPositionExtensions
{
    extension(Transform transform)
    {
        public void SetXPosition(float xPosition) => transform.Position = transform.Position with { X = xPosition };

        public void SetYPosition(float yPosition) => transform.Position = transform.Position with { Y = yPosition };

        public void SetZPosition(float zPosition) => transform.Position = transform.Position with { Z = zPosition };
    }
}
