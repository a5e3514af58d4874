/*
 * Each frame, switches the Looker of both eyes off while the ClipPlayer of goWithAnimation plays,
 * and on otherwise.
 */
using Quil.Legacy.ToolKit;

/// <summary>Holds two eyes still while a clip plays.</summary>
public sealed class DisableLookers : Behaviour
{
    public SceneObject? goWithAnimation;
    public SceneObject? leftEye;
    public SceneObject? rightEye;

    protected override void OnUpdate()
    {
        // A missing object or player gives null, which leaves the eyes free.
        var mayLook = goWithAnimation?.Get<ClipPlayer>()?.IsPlaying != true;
        leftEye?.Get<Looker>()?.Enabled = mayLook;
        rightEye?.Get<Looker>()?.Enabled = mayLook;
    }
}
