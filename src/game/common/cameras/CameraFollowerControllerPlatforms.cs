using Quil.ToolKit.Extensions.Engine;

namespace Glyphoro.Common;

/// <summary>The camera's follower in the platform game's finale: damped, and able to keep a fixed offset to its target.</summary>
public sealed class CameraFollowerControllerPlatforms : WindowFollower
{
    /// <summary>The damping rate, per second.</summary>
    public float dump = 10;

    private bool _freeze;

    /// <summary>Keeps the offset that the camera has to its target now, in place of the window.</summary>
    public bool freezePositionByTarget
    {
        get => _freeze;
        set
        {
            if (value && target.IsAlive())
                differenceVector = Transform.Position - target.Position;
            _freeze = value;
        }
    }

    protected override void Follow(Vector3 aim)
    {
        if (!_freeze)
            ApplyWindow(aim);
        else if (differenceVector == Vector3.Zero)
            differenceVector = Transform.Position - aim;

        var lag = _freeze ? aim + differenceVector - Transform.Position : differenceVector;
        Transform.Position += lag * Maths.Clamp01(dump * Time.Delta);
    }
}
