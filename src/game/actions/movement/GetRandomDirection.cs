using Glyphora;
using Glyphora.Actions;

/// <summary>Stores a point beyond the left or right edge, from which an object can come in.</summary>
public sealed class GetRandomDirection : StateAction
{
    private const float Beyond = 300;

    public Var<SceneObject?>? owner;
    public Var<Vector3> storeVector3 = new();
    public Var<float> zPos = new();

    protected override void OnEnter()
    {
        var reach = ScreenView.HalfHeight - 1.5f * (Target(owner)?.Extents().Y ?? 0);
        storeVector3.Value = new((ScreenView.HalfWidth + Beyond) * (Chance.Coin ? 1 : -1), Chance.Range(-reach, reach), zPos);
        Finish();
    }
}
