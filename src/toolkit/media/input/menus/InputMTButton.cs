using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput;

/// <summary>A stop for the d-pad. It needs an enabled renderer on or below it to be found.</summary>
public sealed class InputMTButton : Behaviour
{
    /// <summary>An input button, or a direction such as "Horizontal:Left", that presses this one.</summary>
    public string? ButtonName;

    /// <summary>When off, it answers only to its own <see cref="ButtonName"/>.</summary>
    public bool Selectable = true;

    /// <summary>The menu's submit button presses it while it is selected.</summary>
    public bool ReactToDefault = true;

    /// <summary>Being selected clicks it.</summary>
    public bool ReactToSelection;
    public Camera? OwnerCamera;
    public SceneObject? BoundsObject;

    /// <summary>When not empty, the only objects that it connects with on that axis.</summary>
    public List<SceneObject> HorizontalConnections = [];
    public List<SceneObject> VerticalConnections = [];
    public SceneObject? TransitionLeft;
    public SceneObject? TransitionRight;
    public SceneObject? TransitionUp;
    public SceneObject? TransitionDown;

    /// <summary>In screen pixels, as of the last <see cref="CalcBounds()"/>.</summary>
    public Bounds bounds { get; private set; }

    public bool bounds_initialized { get; private set; }

    public InputMTMenu? Menu => GetInParents<InputMTMenu>();

    /// <summary>The screen bounds of any object's renderers.</summary>
    public static Bounds CalcBounds(SceneObject? target) => !target.IsAlive() ? default
        : Measure(target.Transform, Camera.Main) ?? ProjectBounds(new(target.Transform.Position, default), Camera.Main);

    public void CalcBounds()
    {
        var camera = OwnerCamera.IsAlive() ? OwnerCamera : Camera.Main;
        var measured = Measure(BoundsObject.IsAlive() ? BoundsObject.Transform : Transform, camera);
        bounds = measured ?? ProjectBounds(new(Transform.Position, default), camera);
        bounds_initialized = measured is not null;
    }

    /// <summary>Measures the button again and grows a total by it.</summary>
    public void UpdateBounds(ref Bounds? total)
    {
        CalcBounds();
        if (bounds_initialized)
            total = Join(total, bounds);
    }

    public bool CanConnect(SceneObject? other, bool canGoX, bool canGoY) =>
        !other.IsAlive() || (canGoX && Admits(HorizontalConnections, other)) || (canGoY && Admits(VerticalConnections, other));

    /// <summary>The fixed target in a direction, sideways first.</summary>
    public SceneObject? GetTransition(int moveX, int moveY) => (moveX, moveY) switch
    {
        ( < 0, _) => TransitionLeft,
        ( > 0, _) => TransitionRight,
        (_, < 0) => TransitionDown,
        (_, > 0) => TransitionUp,
        _ => null,
    };

    private static bool Admits(List<SceneObject> connections, SceneObject other) =>
        connections.Count == 0 || connections.Contains(other);

    private static Bounds? Measure(Transform root, Camera? camera) => !root.SceneObject.ActiveSelf ? null
        : root.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled)
            .Aggregate((Bounds?)null, (total, renderer) => Join(total, ProjectBounds(renderer.Bounds, camera)));

    private static Bounds Join(Bounds? total, Bounds part)
    {
        part.Encapsulate(total ?? part);
        return part;
    }

    private static Bounds ProjectBounds(Bounds world, Camera? camera)
    {
        if (camera is null)
            return world;

        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = camera.WorldToScreen(world.Min + Vector3.Scale(world.Size, new(i & 1, (i >> 1) & 1, i >> 2)));
        return Bounds.Around(corners);
    }
}
