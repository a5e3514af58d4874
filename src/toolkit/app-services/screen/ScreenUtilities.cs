using Quil.ToolKit.Enums;
using static Quil.ToolKit.Enums.VornAppAspectRatio;

namespace Quil.ToolKit.Utilities.Screen;

/// <summary>
/// Fits an interface laid out for 4:3 to other screens. Unless it says otherwise, no camera means the main one.
/// </summary>
public static class ScreenUtilities
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The number of aspect classes that have an index.</summary>
    public const int CountTypeAspect = 4;

    public static float BaseAspect => IsLandscape ? 4f / 3 : 0.75f;

    public static float BaseOrthographicSizeToUI => IsLandscape ? 768 : 1024;

    private static bool IsLandscape => Game.IsLandscape ??= Display.Width > Display.Height;

    public static void ResetAspect() => Game.IsLandscape = null;

    /// <summary>The class of a camera's shape; with no camera, of the screen's.</summary>
    public static VornAppAspectRatio GetAspectRatio(Camera? camera = null) =>
        (camera?.Aspect ?? (float)Display.Width / Display.Height) switch
        {
            > 1.9f => Aspect195by90,
            >= 1.7f => Aspect16by9,
            >= 1.59f => Aspect16by10,
            >= 1.49f => Aspect3by2,
            >= 1.28f => Aspect4by3,
            >= 1.2f => Aspect5by4,
            > 1 => AspectOthers,
            >= 0.79f => Aspect5by4,
            >= 0.74f => Aspect4by3,
            >= 0.65f => Aspect3by2,
            >= 0.61f => Aspect16by10,
            >= 0.545f => Aspect16by9,
            _ => AspectOthers,
        };

    /// <summary>The class as an index into a table; 0 for the classes that have none.</summary>
    public static int GetAspectRatioToIndex(Camera? camera = null)
    {
        var aspect = GetAspectRatio(camera);
        if ((int)aspect is >= 0 and < CountTypeAspect)
            return (int)aspect;

        if (Application.IsDevelopmentBuild)
            EngineLog.Error($"This aspect ratio is not supported: {aspect} (index = {(int)aspect}).");

        return 0;
    }

    public static float ScaleUnitToPoint(Camera? camera = null) => OrMain(camera).OrthographicSize / BaseOrthographicSizeToUI;

    public static float ScaleUnitToPointForLandscapeLargerThan4By3(Camera? camera = null) =>
        ScaleUnitToPoint(camera) * (OrMain(camera).Aspect > 1 && GetAspectRatio(OrMain(camera)) > Aspect4by3 ? 9f / 8 : 1);

    /// <summary>The orthographic size at which overlay views fill the screen.</summary>
    public static float CalculateCameraSizeToUIView(Camera? camera = null)
    {
        var aspect = OrMain(camera).Aspect;
        return GetAspectRatio(OrMain(camera)) switch
        {
            Aspect3by2 or Aspect16by10 or Aspect16by9 => aspect >= 1 ? 682 : 1152,
            Aspect195by90 => 900,
            Aspect5by4 => BaseOrthographicSizeToUI * ((aspect < 1 ? 0.75f : 1.33333f) / aspect),
            AspectOthers when aspect < 1.25f => BaseOrthographicSizeToUI * ((aspect < 0.55f ? 0.5625f : 1.33333f) / aspect),
            _ => BaseOrthographicSizeToUI,
        };
    }

    public static Vector3 CalculatePositionToUIView(Camera? camera, float planeDistance) =>
        CalculatePositionToUIView(OrMain(camera).Transform.Position, camera, planeDistance);

    public static Vector3 CalculatePositionToUIView(Vector3 basePosition, Camera? camera, float planeDistance) =>
        basePosition + new Vector3(0, OrMain(camera).OrthographicSize - BaseOrthographicSizeToUI, planeDistance);

    /// <summary>Moves an object to a plane before the camera, or else far out of its sight.</summary>
    public static void SetObjectPlane(SceneObject target, bool beforeCamera, Camera? camera, float planeDistance)
    {
        var position = target.Transform.Position;
        position.Z = beforeCamera
            ? OrMain(camera).Transform.Position.Z + planeDistance
            : position.Z + (2 * OrMain(camera).FarClip);
        target.Transform.Position = position;
    }

    private static Camera OrMain(Camera? camera) =>
        camera ?? Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");

    private sealed class State
    {
        public bool? IsLandscape;
    }
}
