using Quil.Legacy.ToolKit;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Utilities.System;

namespace Glyphora.MainScreen;

/// <summary>Lights the floor under the middle stand while the remote's choice is the ride and the ride stands still.</summary>
internal sealed class RideSpotlight : Behaviour
{
    public InputMTMenu Menu = null!;
    public HScrollProxyWidget Ride = null!;
    public Renderer Light = null!;

    // Elsewhere the selection rests on the ride whenever nothing else is chosen, and a mouse needs no mark.
    protected override void OnUpdate() =>
        Light.Enabled = SystemUtilitiesProxy.IsTV && Menu.Selected == SceneObject && Ride.IsAtRest;
}
