/*
 * Once, on start, it measures what is drawn at and below this object and compares that box with
 * the view of the controller's orthographic camera, less the margin. The difference is added to
 * the parent's position, and an axis set to None is left alone.
 */
using Glyphora.MainScreen;

/// <summary>Moves its parent, once, so that what is drawn below this object lies against the screen's edges.</summary>
public sealed class ButtonPositionSetter : Behaviour
{
    public MainMapCameraMoveController Controller = null!;

    /// <summary>The margin that is kept.</summary>
    public float BorderSize;

    public HorizontalPosition horizontalPosition;
    public VerticalPosition verticalPosition;

    public enum HorizontalPosition
    {
        None,
        Right,
        Left,
    }

    public enum VerticalPosition
    {
        None,
        Top,
        Down,
    }

    protected override void OnStart()
    {
        var camera = Controller.refObject.Require<Camera>();
        var reach = new Vector3(camera.OrthographicSize * camera.Aspect - BorderSize, camera.OrthographicSize - BorderSize);
        var drawn = Transform.DrawnBounds;
        // With the camera at x 0, a reach of 9 and a drawing from 2 to 4, left shifts by -11 and
        // right by 5.
        var (toMin, toMax) = (camera.Transform.Position - reach - drawn.Min, camera.Transform.Position + reach - drawn.Max);
        Transform.Parent?.Position += new Vector3(
            horizontalPosition switch { HorizontalPosition.Left => toMin.X, HorizontalPosition.Right => toMax.X, _ => 0 },
            verticalPosition switch { VerticalPosition.Down => toMin.Y, VerticalPosition.Top => toMax.Y, _ => 0 });
    }
}
