using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Puts the emitter of the stars at the top of the screen.</summary>
public sealed class StartPosForStars : StateAction
{
    public Var<SceneObject?>? owner;
    public float depth = -6500;

    protected override void OnEnter()
    {
        Target(owner)?.Transform.Position = new(0, ScreenView.HalfHeight - 100, depth);
        Finish();
    }
}
