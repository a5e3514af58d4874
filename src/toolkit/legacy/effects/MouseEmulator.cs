/*
 * Supplies the pointer's place in the world, and reports a new turn only when game time has
 * changed since the last call.
 */
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Singletons;

namespace Quil.Legacy.ToolKit;

/// <summary>The older emulated mouse, which stands still while game time does.</summary>
[BehaviourSingleton(autoCreate: true)]
public sealed class MouseEmulator : MouseEmulator<MouseEmulator>
{
    /// <summary>
    /// Lies before any game time, so the first call counts even at time 0.
    /// </summary>
    private float update_time = -1;

    public static Vector3 ActualMousePos3D => Camera.Main?.ScreenToWorld(InputMT.mousePosition) ?? default;

    protected override Vector3 PointerInWorld => ActualMousePos3D;

    protected override bool TakeTurn()
    {
        var isNew = update_time != Time.Now;
        update_time = Time.Now;
        return isNew;
    }
}
