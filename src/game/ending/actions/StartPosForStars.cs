using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Puts the emitter of the stars at the top of the screen.</summary>
public sealed class StartPosForStars : StateAction
{
    public Var<SceneObject?>? owner;

    protected override void OnEnter()
    {
        Target(owner)?.Transform.Position = new(0, ScreenView.HalfHeight - 100, -6500);
        Finish();
    }
}
