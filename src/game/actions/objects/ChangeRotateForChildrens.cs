namespace Assets.Scripts.Larko;

/// <summary>Stands an object and all its active descendants upright.</summary>
public sealed class ChangeRotateForChildrens : StateAction
{
    public Var<SceneObject?>? owner;

    protected override void OnEnter()
    {
        Target(owner)?.GetAllInChildren<Transform>().ForEach(static each => each.Rotation = Quaternion.Identity);
        Finish();
    }
}
