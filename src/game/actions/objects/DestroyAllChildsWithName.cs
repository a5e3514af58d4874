/*
 * On entry, destroys those direct children of the target whose names hold the text anywhere, in
 * the same case, then finishes; deeper descendants are not compared.
 */
namespace Assets.Scripts.Larko;

/// <summary>Destroys the children whose names contain a text.</summary>
public sealed class DestroyAllChildsWithName : StateAction
{
    public Var<SceneObject?> neededObject = new();
    public Var<string> nameToDestroy = "";

    protected override void OnEnter()
    {
        foreach (var child in Target(neededObject)?.Transform.Children ?? [])
        {
            if (child.Name.Contains(nameToDestroy.Value))
                child.SceneObject.Destroy();
        }

        Finish();
    }
}
