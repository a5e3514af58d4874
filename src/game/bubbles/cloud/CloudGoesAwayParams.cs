using Glyphora;
using Glyphora.Actions;

namespace Assets.Scripts.Larko;

/// <summary>Stores a place for the cloud, well beyond the right edge.</summary>
public sealed class CloudGoesAwayParams : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<Vector3> endPosition = new();

    protected override void OnEnter()
    {
        if (Target(owner) is { } cloud)
            endPosition.Value = cloud.Transform.Position with { X = 3 * cloud.Extents().X + ScreenView.HalfWidth };
        Finish();
    }
}
