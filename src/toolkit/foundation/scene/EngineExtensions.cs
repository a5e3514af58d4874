using System.Diagnostics.CodeAnalysis;

namespace Quil.ToolKit.Extensions.Engine;

/// <summary>
/// The liveness test. An engine object can be destroyed while references to it remain, so null says too little.
/// </summary>
public static class EngineExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => EngineObject.Exists(target);

    public static bool IsNotAlive([NotNullWhen(false)] this EngineObject? target) => !EngineObject.Exists(target);

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;

    /// <summary>Releases an object and returns null, to be written back into the field that held it.</summary>
    public static T? Dispose<T>(this T? target, bool destroyAssets = false) where T : EngineObject
    {
        if (target.IsNotAlive())
            return null;

        if (target is RenderTexture { IsTemporary: true } borrowed)
            RenderTexture.ReleaseTemporary(borrowed);
        else
            target.Destroy();
        return null;
    }
}
