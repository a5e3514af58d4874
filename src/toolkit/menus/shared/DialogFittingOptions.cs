using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.StandardMenus.Shared;

/// <summary>Places a dialog just in front of a camera, scaled so that its frame fills the view by width or by height.</summary>
public sealed class DialogFittingOptions
{
    /// <summary>The frame's centre, as x and y, and its size.</summary>
    public Rect FrameRect;

    /// <summary>The distance from the near plane, which is all the room that the dialog has in front.</summary>
    public float ZOffset = 1;
    public Color GizmoColor = new(0.5f, 0, 0.75f);

    private Transform? transform;

    public Camera? Camera { get; set; }

    /// <summary>The scale at which a frame touches two opposite edges of a camera's view.</summary>
    public static float ScaleToFit(Camera camera, Vector2 frame) =>
        2 * camera.OrthographicSize * Math.Min(camera.Aspect / frame.X, 1 / frame.Y);

    public void Initialize(Transform dialog) => transform = dialog;

    public void Initialize(Transform dialog, Camera? camera, int? layer = null)
    {
        (transform, Camera) = (dialog, camera.OrNull() ?? Camera.Main);
        if (layer is { } given)
            SetLayer(given);
    }

    public void SetLayer(int layer) => transform?.RecursiveSetLayer(layer);

    public void Update2D() => Update(0, keepZ: true);

    public void Update(float boundsMinZ, bool keepZ)
    {
        if (!Camera.IsAlive() || !transform.IsAlive())
            return;

        var (eye, parent) = (Camera.Transform, transform.Parent);
        var scale = ScaleToFit(Camera, FrameRect.Size);
        var position = eye.Position + eye.Forward * (Camera.NearClip + ZOffset - boundsMinZ)
            - (eye.Right * FrameRect.X + eye.Up * FrameRect.Y) * scale;
        if (keepZ)
            position.Z = transform.Position.Z;

        transform.SetParent(null);
        transform.SetLocalPose(position, eye.Rotation, new Vector3(scale, scale, 1));
        transform.SetParent(parent);
    }

    /// <summary>Outlines the frame for one picture, as an aid in laying a dialog out.</summary>
    public void DrawGizmo(Transform dialog)
    {
        var (centre, half) = (FrameRect.Position, FrameRect.Size / 2);
        for (var side = 0; side < 4; side++)
            DebugLines.Add(Corner(side), Corner(side + 1), GizmoColor);

        Vector3 Corner(int i) => dialog.TransformPoint(centre + half * new Vector2(i % 4 < 2 ? -1 : 1, i is 1 or 2 ? 1 : -1));
    }
}
