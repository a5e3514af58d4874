namespace Assets.Scripts.Larko;

/// <summary>Enlarges the small box colliders below an object, so that a small finger finds them.</summary>
public sealed class AutoScalingBoxCollider : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<float> scaleCoof = 1;
    public Var<float> minSize = 250;

    protected override void OnEnter()
    {
        var root = Target(owner)!;
        foreach (var box in root.GetAllInChildren<BoxCollider>(includeInactive: true))
        {
            if (box.SceneObject != root && box.Size is { X: < 1000, Y: < 500 } or { X: < 500, Y: < 1000 })
                box.Size = box.Size with { X = Enlarged(box.Size.X), Y = Enlarged(box.Size.Y) };
        }

        Finish();
    }

    private float Enlarged(float length) => MathF.Max(length * scaleCoof, minSize);
}
