namespace Quil.Engine;

/// <summary>A component beside a graphic that hears when the pointer is pressed and released on it.</summary>
public interface IClickListener
{
    void OnClick(Vector2 screenPoint);
}

/// <summary>Finds the graphic under the pointer and delivers clicks to it.</summary>
public static class UiPointer
{
    private static State Game => GameInstance.Current.Get<State>();

    internal static List<Graphic> Graphics => Game.Graphics;

    /// <summary>Whether a graphic or a <see cref="Gui"/> window lies at a screen point.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => Gui.HasWindowAt(screenPoint) || GraphicAt(screenPoint) is not null;

    /// <summary>The nearest graphic at a screen point. A collider in front, such as a dialog's backdrop, hides it.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        var (nearest, depth) = ((Graphic?)null, float.PositiveInfinity);
        foreach (var graphic in Graphics)
        {
            var z = graphic.IsSeenByCameras ? graphic.Transform.Position.Z : float.NegativeInfinity;
            if (z <= depth && graphic.IsAt(screenPoint, graphic.Canvas?.WorldCamera ?? camera))
                (nearest, depth) = (graphic, z);
        }
        var isHidden = nearest is { IsSeenByCameras: true }
            && Physics.Raycast(camera!.ScreenRay(screenPoint), out var hit, float.PositiveInfinity, camera.CullingMask)
            && hit.Point.Z < depth - 0.01f && hit.Collider.SceneObject != nearest.SceneObject;
        return isHidden ? null : nearest;
    }

    internal static void Update()
    {
        var point = Input.PointerPosition;
        if (Input.PointerDown)
            Game.Pressed = Gui.HasWindowAt(point) ? null : GraphicAt(point);
        if (!Input.PointerUp)
            return;
        if (Game.Pressed is not null && Game.Pressed == GraphicAt(point))
        {
            foreach (var listener in Game.Pressed.GetAll<IClickListener>())
                Guard.Run(() => listener.OnClick(Input.PointerPosition));
        }
        Game.Pressed = null;
    }

    private sealed class State
    {
        public readonly List<Graphic> Graphics = [];
        public Graphic? Pressed;
    }
}
