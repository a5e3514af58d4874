using Glyphoro.Common;

/// <summary>The camera's follower during play: it closes its lag at a steady speed.</summary>
public sealed class CameraFollowerController : WindowFollower
{
    protected override void Follow(Vector3 aim)
    {
        ApplyWindow(aim);
        Transform.Position += Vector3.ClampLength(differenceVector, speed * Time.Delta);
    }
}
