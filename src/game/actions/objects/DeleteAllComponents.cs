/// <summary>Leaves an object nothing but its transform.</summary>
public sealed class DeleteAllComponents : StateAction
{
    public Var<SceneObject?> neededObject = new();

    protected override void OnEnter()
    {
        // Without a target the loop runs over an empty list, so the action still finishes and the
        // graph goes on.
        foreach (var component in Target(neededObject)?.Components ?? [])
        {
            if (component is not Transform)
                component.Destroy();
        }

        Finish();
    }
}
