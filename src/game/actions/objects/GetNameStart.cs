using Glyphora;

namespace StateMachineActions;

/// <summary>Stores the name of the template that an object was copied from.</summary>
public sealed class GetNameStart : StateAction
{
    public Var<SceneObject?> sceneObject = new();
    public Var<string> name = "";
    public Var<string> storeValue = "";

    protected override void OnEnter()
    {
        storeValue.Value = name.Value = LetterObjects.WithoutClone(Target(sceneObject)?.Name ?? "");
        Finish();
    }
}
