namespace Assets.Scripts.Larko;

/// <summary>Puts an object's children in depth by the digit in their names: 1 in front, 3 behind.</summary>
public sealed class SetCorrectZPos : StateAction
{
    private const float Step = 500;

    public Var<SceneObject?> parent = new();

    protected override void OnEnter()
    {
        foreach (var child in Target(parent)?.Transform.Children ?? [])
            child.LocalPosition = child.LocalPosition with { Z = DepthOf(child.Name) };
        Finish();
    }

    private static float DepthOf(string name) =>
        name.Contains('1') ? -Step : !name.Contains('2') && name.Contains('3') ? Step : 0;
}
