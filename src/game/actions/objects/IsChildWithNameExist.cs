/// <summary>Stores whether the name of any child contains a text.</summary>
public sealed class IsChildWithNameExist : StateAction
{
    public Var<string> searchedName = "";
    public Var<SceneObject?> neededGo = new();
    public Var<bool> isExist = new();

    protected override void OnEnter()
    {
        isExist.Value = Target(neededGo)?.Transform.Children.Any(child => child.Name.Contains(searchedName.Value)) == true;
        Finish();
    }
}
