namespace Glyphora.MainScreen;

/// <summary>One look of the start screen, inactive until it is shown.</summary>
/// <param name="World">What stands in the scene.</param>
/// <param name="Overlay">What rides on the camera.</param>
public sealed record StartScreenDesign(SceneObject World, SceneObject Overlay)
{
    public void Show()
    {
        Overlay.SetActive(true);
        World.SetActive(true);
    }
}
