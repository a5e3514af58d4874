using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput;
using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyDrawing;

/// <summary>
/// Owns the camera and the root of a scene's sprite widgets, lays them out on change, and finds the one pointed at.
/// </summary>
[BehaviourSingleton(onlyActive: true)]
public sealed class SpriteGUIController : BehaviourSingleton<SpriteGUIController>
{
    private const int MostLayoutPasses = 10;
    private const string RootName = "RootContainer";

    private readonly List<SpriteGUIWidget> widgets = [];
    private (SpriteGUIWidget? Current, SpriteGUIWidget? Previous, SpriteGUIWidget? Last) hits;
    private int last_collision_frame = -1;
    private bool is_dirty;

    public Camera GuiCamera => Exists(field) ? field : field = SetUpCamera();

    /// <summary>Its box is the screen, and one of its units is one pixel.</summary>
    public SpriteGUIWidget RootWidget => Exists(field) ? field : field = SetUpRoot();

    public SpriteGUIWidget? WidgetUnderMouse => DetectMouseCollision().Current;

    /// <summary>The result before the current one.</summary>
    public SpriteGUIWidget? PrevWidgetUnderMouse => DetectMouseCollision().Previous;

    /// <summary>The latest widget among the results before the current one.</summary>
    public SpriteGUIWidget? LastWidgetUnderMouse => DetectMouseCollision().Last;

    /// <summary>The widget on which a press began, from the end of that frame to the end of the next.</summary>
    public SpriteGUIWidget? ClickedWidget { get; private set; }

    public void SetDirty() => is_dirty = true;

    /// <summary>Reports a widget as under the pointer in this frame and some more.</summary>
    public void EmulateMouseCollision(SpriteGUIWidget? widget, int nframes)
    {
        hits = (widget, hits.Current, hits.Current ?? hits.Last);
        last_collision_frame = Time.Frame + nframes;
    }

    protected override void OnStart()
    {
        UpdateScreen();
        UpdateLayout();
    }

    protected override void OnUpdate() => UpdateScreen();

    protected override void OnLateUpdate()
    {
        RootWidget.ListenRecursive();
        UpdateLayout();
        var pointedAt = WidgetUnderMouse;
        var pressed = InputMT.GetMouseButtonDown(0) || InputMT.GetMouseButtonDown(1) || InputMT.GetMouseButtonDown(2);
        ClickedWidget = pressed ? pointedAt : null;
    }

    private Camera SetUpCamera()
    {
        var camera = GetInChildren<Camera>() ?? new SceneObject("GUI Camera").Add<Camera>();
        if (camera.Transform != Transform)
            Adopt(camera.Transform);
        (camera.ClearMode, camera.BackgroundColor, camera.Depth) = (ClearMode.Nothing, Color.Clear, 1);
        (camera.NearClip, camera.FarClip, camera.CullingMask) = (1, 1000, 1 << SceneObject.Layer);
        return camera;
    }

    private SpriteGUIWidget SetUpRoot()
    {
        var container = Transform.Find(RootName) ?? new SceneObject(RootName).Transform;
        Adopt(container);
        return container.SceneObject.GetOrAdd<SpriteGUIWidget>();
    }

    private void Adopt(Transform child)
    {
        child.ResetToParent(Transform);
        child.SceneObject.Layer = SceneObject.Layer;
    }

    private void UpdateScreen()
    {
        var (camera, container) = (GuiCamera, RootWidget.Transform);
        var scale = Transform.LocalScale.Y;
        var depth = camera.FarClip - 3 * camera.NearClip;
        var size = new Vector3(Display.Width / camera.Viewport.Height, Display.Height / camera.Viewport.Width, depth);
        var screen = new Bounds(new Vector3(0, 0, depth / 2), size);
        var place = container.LocalPosition with { Z = 2 * camera.NearClip };
        var fitted = (new Vector3(scale, scale, 1), Display.Height * 0.5f * scale, screen, place);
        if (fitted == (Transform.LocalScale, camera.OrthographicSize, RootWidget.GetBounds(), container.LocalPosition))
            return;

        (Transform.LocalScale, camera.OrthographicSize, RootWidget.NonmeshBounds, container.LocalPosition) = fitted;
        SetDirty();
    }

    private void UpdateLayout()
    {
        for (var pass = 0; is_dirty && pass < MostLayoutPasses; pass++)
        {
            is_dirty = false;
            RootWidget.UpdateLayout();
        }
    }

    // The nearest widget wins, and of equals the later in the tree.
    private (SpriteGUIWidget? Current, SpriteGUIWidget? Previous, SpriteGUIWidget? Last) DetectMouseCollision()
    {
        if (last_collision_frame >= Time.Frame)
            return hits;

        var ray = GuiCamera.ScreenRay(InputMT.mousePosition);
        var (nearest, nearestDepth) = (default(SpriteGUIWidget), float.PositiveInfinity);
        widgets.Clear();
        foreach (var widget in RootWidget.GetAllInChildren(includeInactive: false, widgets))
        {
            var depth = GuiCamera.WorldToScreen(widget.Transform.Position).Z;
            if (depth <= nearestDepth && widget.DetectCollision(ray, GuiCamera.FarClip - GuiCamera.NearClip))
                (nearest, nearestDepth) = (widget, depth);
        }

        EmulateMouseCollision(nearest, 0);
        return hits;
    }
}
