using Quil.ToolKit.Audio;

namespace Assets.Scripts.Larko;

/// <summary>Stops every sound that is not marked to survive.</summary>
public sealed class QuilDestroySound : StateAction
{
    protected override void OnEnter()
    {
        AudioController.StopAll();
        Finish();
    }
}
