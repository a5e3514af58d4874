using Glyphora.Boxes;

namespace Assets.Scripts.Larko;

/// <summary>Works out how a part is held: on a wide screen a small one is enlarged and kept clear of the finger.</summary>
public sealed class ChangingOffset : StateAction
{
    public Var<SceneObject?>? currentDetail;
    public Var<Vector3> posWithOffset = new();
    public Var<Vector3> bigScaleValue = new();
    public Var<Vector3> offset = Vector3.Zero;
    public Var<float> increaseCoof = 1;

    protected override void OnEnter()
    {
        var part = Target(currentDetail)!.Transform;
        posWithOffset.Value = part.Position with { Z = -8500 };
        if (Camera.Main!.Aspect > 1.5f && part.ShownBounds().Extents is { X: < 150, Y: < 150 })
        {
            bigScaleValue.Value *= increaseCoof.Value;
            offset.Value = new Vector3(-100, 100);
            posWithOffset.Value += offset.Value;
        }

        Finish();
    }
}
