/// <summary>Destroys its object once that has no children.</summary>
public sealed class EmptyGO_Destroyer : Behaviour
{
    protected override void OnUpdate()
    {
        if (Transform.ChildCount == 0)
            SceneObject.Destroy();
    }
}
