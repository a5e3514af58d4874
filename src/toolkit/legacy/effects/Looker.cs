using Quil.ToolKit.Extensions.Engine;

namespace Quil.Legacy.ToolKit;

/// <summary>The older eye follower. It turns back to rest a while after losing its target, just as the newer one does.</summary>
public sealed class Looker : Quil.ToolKit.AnimatorsTools.Looker
{
    public bool considerMouse => lookMode != LookModes.Object;

    public bool considerObject => lookMode != LookModes.Mouse;

    /// <summary>A missing transform stands for the world itself, here and in the three like it.</summary>
    public static Vector3 TransformPoint(Transform? space, Vector3 point) => space.OrNull()?.TransformPoint(point) ?? point;

    public static Vector3 TransformDirection(Transform? space, Vector3 vector) =>
        space.OrNull()?.TransformVector(vector) ?? vector;

    public static Vector3 InverseTransformPoint(Transform? space, Vector3 point) =>
        space.OrNull()?.InverseTransformPoint(point) ?? point;

    public static Vector3 InverseTransformDirection(Transform? space, Vector3 vector) =>
        space.OrNull()?.InverseTransformVector(vector) ?? vector;

    protected override Vector3? EmulatedPress =>
        MouseEmulator.Instance is { } mouse && mouse.GetButton(0) ? mouse.GetPos() : null;
}
