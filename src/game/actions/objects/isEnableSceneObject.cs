namespace StateMachineActions;

/// <summary>Stores whether an object itself is active, whatever its parents are.</summary>
public sealed class isEnableSceneObject : StateAction
{
    public Var<SceneObject?>? sceneObject;
    public Var<bool> everyFrame = false;
    public Var<bool> isEnable = new();

    protected override void OnEnter()
    {
        OnUpdate();
        if (!everyFrame)
            Finish();
    }

    protected override void OnUpdate()
    {
        if (Target(sceneObject) is { } target)
            isEnable.Value = target.ActiveSelf;
    }
}
