/// <summary>Switches a child's box collider off, and gives the owner one large one in its stead.</summary>
public sealed class DisableCollider : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<SceneObject?> neededChild = new();

    protected override void OnEnter()
    {
        neededChild.Value!.Require<BoxCollider>().Enabled = false;
        Target(owner)!.With<BoxCollider>().Require<BoxCollider>().Size = new Vector3(1000, 1500, 1);
        Finish();
    }
}
