namespace StateMachineActions;

/// <summary>Scrolls an object's children to the left, or down, as an endless strip.</summary>
public sealed class Tobrin_Parallax : StateAction
{
    public Var<SceneObject?>? owner;
    public Var<float> speedX = new();
    public Var<float> speedY = new();

    /// <summary>A child that passes this local coordinate jumps back by <see cref="xSize"/>.</summary>
    public Var<float> minX = new();
    public Var<float> xSize = new();
    public Var<bool> isGo = true;
    public Var<bool> isLeftFly = true;

    protected override void OnUpdate()
    {
        if (!isGo || Target(owner)?.Transform is not { } strip)
            return;

        var (axis, speed) = isLeftFly ? (Vector3.Right, speedX.Value) : (Vector3.Up, speedY.Value);
        for (var i = 0; i < strip.ChildCount; i++)
        {
            var child = strip.GetChild(i);
            child.Position -= axis * (speed * Time.Delta);
            if (Vector3.Dot(child.LocalPosition, axis) < minX)
                child.Position += axis * xSize.Value;
        }
    }
}
