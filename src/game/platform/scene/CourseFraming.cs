using Glyphora;

namespace Glyphoro.PlatformsGame;

/// <summary>A course is laid out for the window it starts in. If that gets narrower, the camera draws back.</summary>
public sealed class CourseFraming : Behaviour
{
    private Camera camera = null!;
    private float firstAspect;

    protected override void OnCreate() => firstAspect = (camera = Require<Camera>()).Aspect;

    protected override void OnLayOut() =>
        camera.OrthographicSize = ScreenView.StandardHalfHeight * MathF.Max(1, firstAspect / camera.Aspect);
}
