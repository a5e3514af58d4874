namespace Assets.Scripts.Larko;

/// <summary>Gathers a letter's holder under it, and works out where and how large it hovers before it sticks.</summary>
public sealed class StickingParams : StateAction
{
    internal static readonly Vector3 PlaceInHolder = new(0, 0, -20);

    public Var<SceneObject?>? owner;
    public Var<SceneObject?> shadowObj = new();
    public Var<SceneObject?> parentGo = new();
    public Var<Vector3> shadowScale = new();
    public Var<Vector3> startPos = new();

    protected override void OnEnter()
    {
        var (letter, shadow) = (Target(owner)!.Transform, shadowObj.Value!.Transform);
        parentGo.Value!.Transform.Position = letter.Position;
        letter.LocalPosition = PlaceInHolder;
        shadowScale.Value = shadow.LossyScale;
        startPos.Value = shadow.Position with { Z = -8500 };
        Finish();
    }
}
