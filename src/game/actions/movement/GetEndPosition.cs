using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Stores a point in the lower right of the screen, at an object's depth.</summary>
public sealed class GetEndPosition : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<Vector3> storeEndPosition = new();

    protected override void OnEnter()
    {
        storeEndPosition.Value =
            new(ScreenView.HalfWidth / 2, -ScreenView.HalfHeight / 2.5f, Target(owner)?.Transform.Position.Z ?? 0);
        Finish();
    }
}
