using Quil.ToolKit.Extensions.Engine;

namespace Glyphoro.Common;

/// <summary>Moves a camera so that its target stays inside a window, and eases it home while the target is well inside.</summary>
public abstract class WindowFollower : Behaviour
{
    private const float Margin = 50;

    public bool yMove = true;
    public bool xMove;

    /// <summary>Units a second.</summary>
    public int speed = 600;

    /// <summary>The window's edges, measured from the camera.</summary>
    public int yTopPosition = 500;
    public int yBottomPosition = -350;
    public int xLeftPosition = -650;
    public int xRightPosition = 650;
    public Transform? target;

    /// <summary>How far the camera lags behind the window.</summary>
    public Vector3 differenceVector;

    protected sealed override void OnEnable() => differenceVector = Vector3.Zero;

    protected sealed override void OnUpdate()
    {
        if (target.IsAlive())
            Follow(target.Position);
    }

    protected abstract void Follow(Vector3 aim);

    /// <summary>Measures the lag on the axes that follow.</summary>
    protected void ApplyWindow(Vector3 aim)
    {
        if (xMove)
            ApplyWindow(aim, axis: 0, xLeftPosition, xRightPosition);
        if (yMove)
            ApplyWindow(aim, axis: 1, yBottomPosition, yTopPosition);
    }

    private void ApplyWindow(Vector3 aim, int axis, int low, int high)
    {
        var camera = Transform.Position;
        var offset = aim[axis] - camera[axis];
        differenceVector[axis] = offset < low ? offset - low : offset > high ? offset - high : 0;
        if (offset <= low + Margin || offset >= high - Margin)
            return;

        camera[axis] = Maths.MoveTowards(camera[axis], 0, speed * 0.5f * Time.Delta);
        Transform.Position = camera;
    }
}
