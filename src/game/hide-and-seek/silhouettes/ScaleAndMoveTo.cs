namespace Glyphora.MiniGames.HideAndSeek;

/// <summary>Closes in on a local scale and a local position within a second. A target of zero stands for none.</summary>
public sealed class ScaleAndMoveTo : Behaviour
{
    private const float Seconds = 1;

    public Vector3 scaleTo;
    public Vector3 moveTo;

    private float _currentScaleTime = Seconds;
    private float _currentPositionTime = Seconds;

    protected override void OnUpdate()
    {
        if (scaleTo == Vector3.Zero && moveTo == Vector3.Zero)
            Destroy();

        ChangeScale();
        ChangePosition();
    }

    /// <summary>Keeps as much of the distance as is left of the time.</summary>
    private static Vector3 DoAction(Vector3 target, Vector3 current, ref float remaining) =>
        target != Vector3.Zero && (remaining -= Time.Delta) > 0 ? Vector3.Lerp(target, current, remaining / Seconds) : current;

    private void ChangeScale() => Transform.LocalScale = DoAction(scaleTo, Transform.LocalScale, ref _currentScaleTime);

    private void ChangePosition() =>
        Transform.LocalPosition = DoAction(moveTo, Transform.LocalPosition, ref _currentPositionTime);
}
