using System.Diagnostics.CodeAnalysis;
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Marks what the colouring engine makes at run time, so that all of it can be destroyed at once.</summary>
public static class RuntimeAssets
{
    public const string GC_NAME = "\a DELETE ME \a";

    /// <summary>Marks by renaming. Packaged content keeps its name; a destroyed object gives null.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static T? MarkGC<T>(this T? obj) where T : EngineObject
    {
        if (!obj.IsAlive())
            return null!;

        if (obj.InstanceId < 0)
            obj.Name = GC_NAME;
        return obj;
    }

    /// <summary>Destroys every marked object, the materials before the textures they show.</summary>
    public static void GCCollect()
    {
        var marked = EngineObject.All<EngineObject>().FindAll(obj => obj.Name == GC_NAME);
        Order<Material>(marked);
        foreach (var obj in marked)
            Guard.Run(obj.DestroyNow);
    }

    /// <summary>Moves the live objects of one type to the front, in their order.</summary>
    public static void Order<T>(List<EngineObject> objects)
    {
        var front = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i] is not T || objects[i].IsDestroyed)
                continue;

            (objects[front], objects[i]) = (objects[i], objects[front]);
            front++;
        }
    }

    /// <summary>Frees the memory, and with it the assets, that nothing refers to any longer.</summary>
    public static void FreeUnused() => GC.Collect();
}
