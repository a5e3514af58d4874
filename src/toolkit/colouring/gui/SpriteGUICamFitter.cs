using Quil.ToolKit.Extensions.Engine.MathUtilities;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>Moves and zooms its camera so that a rectangle of the scene fills the height that edge widgets leave free.</summary>
public sealed class SpriteGUICamFitter : Behaviour, IPreCull
{
    // A margin is where the free area begins, in half sizes from its widget's centre.
    public SpriteGUIWidget? AnchorUp;
    public float MarginUp = 1;
    public SpriteGUIWidget? AnchorDown;
    public float MarginDown = 1;
    public SpriteGUIWidget? AnchorLeft;
    public float MarginLeft = 1;
    public SpriteGUIWidget? AnchorRight;
    public float MarginRight = 1;

    /// <summary>The camera that shows the anchors.</summary>
    public Camera? GUI_Camera;

    /// <summary>What must be seen, in the world's x-y plane.</summary>
    public Rect TargetRect;

    void IPreCull.OnPreCull()
    {
        if (Get<Camera>() is { } camera && Exists(GUI_Camera) && TargetRect.Size.Length > float.Epsilon)
            FitCam(camera);
    }

    private static Bounds ProjectBounds(Bounds box, in Matrix4x4 toWorld, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = camera.WorldToViewport(toWorld.MultiplyPoint(box.GetVertex(i & 1, i & 2, i & 4)));
        return Bounds.Around(corners);
    }

    private Vector3? CalcBorderPos(SpriteGUIWidget? widget, float margin)
    {
        if (!Exists(widget))
            return null;

        var box = ProjectBounds(widget.GetBounds(), widget.Transform.LocalToWorld, GUI_Camera!);
        return box.Center + box.Extents * margin;
    }

    private void FitCam(Camera camera)
    {
        var view = camera.Viewport;
        var free = Rect.MinMax(
            MathF.Max(view.XMin, CalcBorderPos(AnchorLeft, MarginLeft)?.X ?? view.XMin),
            MathF.Max(view.YMin, CalcBorderPos(AnchorDown, MarginDown)?.Y ?? view.YMin),
            MathF.Min(view.XMax, CalcBorderPos(AnchorRight, -MarginRight)?.X ?? view.XMax),
            MathF.Min(view.YMax, CalcBorderPos(AnchorUp, -MarginUp)?.Y ?? view.YMax));
        if (free.Width <= 0 || free.Height <= 0)
            return;

        var target = ProjectBounds(TargetRect.ToBounds(), Matrix4x4.Identity, camera).ToRect();
        var (bottom, top) = (WorldPointAt(view.YMin), WorldPointAt(view.YMax));
        Transform.Position = (bottom + top) / 2;
        camera.OrthographicSize = Vector3.Distance(bottom, top) / 2;

        // What will be on the view's middle line at a height, once the target covers the free area.
        Vector3 WorldPointAt(float y) =>
            camera.ViewportToWorld(target.Min + (new Vector2(view.Center.X, y) - free.Min) / free.Size * target.Size);
    }
}
