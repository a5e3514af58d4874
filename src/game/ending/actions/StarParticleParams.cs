namespace Assets.Scripts.Larko;

/// <summary>Puts a copy of the stars under a parent, at the centre of an object's box and far in front of it.</summary>
public sealed class StarParticleParams : StateAction
{
    private const float Depth = -8000;

    public Var<SceneObject?>? owner;
    public Var<SceneObject?> parent = new();
    public Var<SceneObject?> starTemplate = new();

    protected override void OnEnter()
    {
        var centre = Target(owner)?.Get<BoxCollider>()?.Center ?? default;
        Target(starTemplate)?.Clone(Target(parent)?.Transform, keepWorld: true).At(centre with { Z = Depth });
        Finish();
    }
}
