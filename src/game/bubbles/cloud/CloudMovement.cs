using Glyphora;

namespace Assets.Scripts.Larko;

/// <summary>Swings the cloud to the left of where it stands, and a little below.</summary>
public sealed class CloudMovement : StateAction
{
    public Var<SceneObject?>? owner;

    /// <summary>Half of how far it dips.</summary>
    public Var<float> yPosition = new();
    public Var<float> time = new();

    /// <summary>Seconds for half a swing across, and up and down.</summary>
    public Var<float> xt = 1, yt = 1;
    public Var<Vector3> storeStartPos = new();

    private Vector3 reach;
    private Vector3 middle;

    protected override void OnEnter()
    {
        storeStartPos.Value = Target(owner)?.Transform.Position ?? default;
        reach = new(ScreenView.HalfWidth / 2, yPosition);
        middle = storeStartPos.Value - reach;
    }

    protected override void OnUpdate()
    {
        var angle = (time.Value += Time.Delta) * MathF.PI;
        Target(owner)?.Transform.Position = middle + reach * new Vector3(MathF.Cos(angle / xt), MathF.Cos(angle / yt));
    }
}
