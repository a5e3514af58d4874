namespace Assets.Scripts.Larko;

/// <summary>Stores a template from the resources, without copying it.</summary>
public sealed class CreateGoFromResource : StateAction
{
    public Var<string> neededObjectPath = "";
    public Var<SceneObject?> storeGo = new();

    protected override void OnEnter()
    {
        storeGo.Value = Resources.Load<SceneObject>(neededObjectPath);
        Finish();
    }
}
