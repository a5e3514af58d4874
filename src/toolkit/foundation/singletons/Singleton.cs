/*
 * Gives the singleton bases and the routine helper their shared steps, a liveness test that can
 * first activate the object and the making of scene-surviving objects, without keeping state.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.Singletons;

/// <summary>What the singleton bases have in common.</summary>
internal static class Singleton
{
    public static bool Run(Component? instance, bool forceActivateObject)
    {
        if (forceActivateObject && instance.IsAlive())
            instance.SceneObject.SetActive(true);
        return instance.IsAlive();
    }

    public static SceneObject LastingObject(string name)
    {
        var created = new SceneObject(name);
        created.KeepAcrossScenes();
        return created;
    }
}
