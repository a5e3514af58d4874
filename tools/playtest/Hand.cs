namespace Glyphora.Playtest;

/// <summary>A player's hand. It aims at objects, but acts only by posting the events that a real device would.</summary>
/// <param name="tick">Runs one frame of the game.</param>
public sealed class Hand(Action tick)
{
    private Vector2 position;
    private bool isDown;

    /// <summary>Touches the screen instead of using the mouse.</summary>
    public bool UsesFinger { get; set; }

    /// <summary>The pixel of a world point, seen by the topmost screen camera that shows the layer.</summary>
    public static Vector2 ScreenPoint(Vector3 world, int layer = Layers.Default)
    {
        var camera = Camera.All.Where(each => each.TargetTexture is null && Layers.Contains(each.CullingMask, layer))
            .MaxBy(each => each.Depth);
        return camera?.WorldToScreen(world) ?? throw new InvalidOperationException($"No camera shows layer {layer}.");
    }

    /// <summary>A pixel at which the object can be touched: its middle, unless something covers that and not the rest.</summary>
    public static Vector2 ScreenPoint(SceneObject target)
    {
        const int Steps = 4;
        if (target.GetInChildren<Collider>() is not { } collider)
            return ScreenPoint(target.GetInChildren<Renderer>()?.Bounds.Center ?? target.Transform.Position, target.Layer);

        var box = collider.Bounds;
        var places = Enumerable.Range(-Steps, 2 * Steps + 1).Select(step => step / (Steps + 0.5f)).ToList();
        var points = places.SelectMany(x => places.Select(y => new Vector3(x, y, 0))).OrderBy(place => place.LengthSquared)
            .Select(place => ScreenPoint(box.Center + Vector3.Scale(box.Extents, place), collider.SceneObject.Layer)).ToList();
        return points.FirstOrDefault(point => Physics.Pick(point)?.SceneObject == collider.SceneObject, points[0]);
    }

    public void Tap(SceneObject target) => Tap(ScreenPoint(target));

    public void Tap(Component target) => Tap(target.SceneObject);

    public void Tap(Vector2 pixel)
    {
        Press(pixel);
        tick();
        Release();
    }

    public void Drag(SceneObject from, SceneObject to, int frames = 20) => Drag(ScreenPoint(from), ScreenPoint(to), frames);

    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    public void Press(SceneObject target) => Press(ScreenPoint(target));

    public void Press(Vector2 pixel)
    {
        (position, isDown) = (pixel, true);
        Input.Post(InputEvent.MouseMove(pixel));
        Send(TouchPhase.Began, InputEvent.MouseButton(0, down: true));
    }

    /// <summary>Moves in a straight line, one step a frame.</summary>
    public void MoveTo(Vector2 pixel, int frames = 1)
    {
        var start = position;
        for (var frame = 1; frame <= frames; frame++)
        {
            position = Vector2.Lerp(start, pixel, (float)frame / frames);
            Send(TouchPhase.Moved, InputEvent.MouseMove(position));
        }
    }

    public void Release()
    {
        Send(TouchPhase.Ended, InputEvent.MouseButton(0, down: false));
        isDown = false;
    }

    /// <summary>Presses a key and lets it go.</summary>
    public void Type(Key key, int heldFrames = 1)
    {
        Post(InputEvent.KeyChange(key, down: true));
        for (var frame = 1; frame < heldFrames; frame++)
            tick();
        Post(InputEvent.KeyChange(key, down: false));
    }

    private void Send(TouchPhase phase, InputEvent mouse) =>
        Post(UsesFinger && isDown ? InputEvent.Touched(new Touch(0, phase, position)) : mouse);

    private void Post(InputEvent input)
    {
        Input.Post(input);
        do
            tick();
        while (Input.HasPendingEvents);
    }
}
