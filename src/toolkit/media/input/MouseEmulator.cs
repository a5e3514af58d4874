using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyInput;

/// <summary>The emulated mouse, which copies the real pointer once a frame.</summary>
[BehaviourSingleton(autoCreate: true)]
public sealed class MouseEmulator : MouseEmulator<MouseEmulator>
{
    private int frameCount = -1;

    [Serialized]
    public Camera? CameraForTouch
    {
        get => field.IsAlive() ? field : field = Camera.Main;
        set;
    }

    /// <summary>The real pointer as a point of the world.</summary>
    public Vector3 ActualMousePos3D => CameraForTouch?.ScreenToWorld(InputMT.mousePosition) ?? Transform.Position;

    protected override Vector3 PointerInWorld => ActualMousePos3D;

    protected override bool TakeTurn()
    {
        var isNew = frameCount != Time.Frame;
        frameCount = Time.Frame;
        return isNew;
    }
}
