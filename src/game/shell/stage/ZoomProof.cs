namespace Glyphora;

/// <summary>Keeps a child of the camera the same size on the screen while the camera zooms.</summary>
public sealed class ZoomProof : ScreenLayout
{
    protected override void LayOut(Vector2 halfSize) => SceneObject.Scaled(halfSize.Y / ScreenView.StandardHalfHeight);
}
