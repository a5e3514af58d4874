/*
 * Ties scene and resource paths to the methods that build them, so Register has to run before
 * anything loads those paths. It hands over methods, and builds nothing itself.
 */
namespace Glyphoro.PlatformsGame;

/// <summary>Registers the platform game's scene and the templates that it loads by path.</summary>
public static class PlatformModule
{
    public static void Register()
    {
        Glyphora.GameScenes.Register(Glyphora.GameScenes.Platform, PlatformScene.Build);
        Resources.Register(PlatformBuilder.commonPath + PlatformBuilder.cubeTemplateName, PlatformTemplates.Cubes);
        Resources.Register(PlatformBuilder.commonPath + PlatformBuilder.ballonTemplateName, PlatformTemplates.Balloons);
        Resources.Register(PlatformBuilder.commonPath + PlatformBuilder.futuresPlatromTemplateName, PlatformTemplates.Saucers);
        Resources.Register(PlatformBuilder.BurstPath, CelebrationTemplates.Burst);
        // Each pass has its own type variable, so each path's lambda creates its own carriage.
        foreach (var type in Enum.GetValues<CarriageType>())
            Resources.Register(CarriageCaller.pathToCarriages + type, () => VehicleTemplates.Create(type));
    }
}
