namespace Glyphora;

/// <summary>What every screen has: see <see cref="StageSetting"/>.</summary>
/// <param name="Camera">Its first child is the container of overlay views.</param>
/// <param name="Hud">Rides on the camera, in front of the scene and behind the views, and does not zoom.</param>
public sealed record ScreenStage(Camera Camera, SceneObject Hud)
{
    public const float CameraDepth = -10000;

    /// <summary>The world depth of the corner buttons. The scene lies between this and <see cref="FarthestDepth"/>.</summary>
    public const float HudDepth = -8500;

    public const float FarthestDepth = 10000;
}
