using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// The mouse, touches, keys and gamepad as they stand in this frame. Positions are pixels from the bottom left.
/// </summary>
public static class Input
{
    /// <summary>The id of the mouse for <see cref="IsPointerOverUi"/>; touches go by their own.</summary>
    public const int MouseId = -1;

    private const float StickDeadZone = 0.5f;
    private const float SmoothAxisSpeed = 3;

    private static readonly InputState state = new();
    private static Vector2 smoothAxes;

    /// <summary>The first finger also works mouse button 0.</summary>
    public static bool TouchDrivesMouse { get; set; } = true;

    /// <summary>When off, further fingers are ignored while one is down.</summary>
    public static bool MultiTouchEnabled
    {
        get => state.MultiTouch;
        set => state.MultiTouch = value;
    }

    /// <summary>Where the mouse, or the first finger, was last; z is 0.</summary>
    public static Vector3 MousePosition => new(state.Position.X, state.Position.Y, 0);

    /// <summary>Where the mouse, or the first finger, was last.</summary>
    public static Vector2 PointerPosition => state.Position;

    /// <summary>The left button or the first finger, whatever <see cref="TouchDrivesMouse"/> says.</summary>
    public static bool PointerHeld => ((state.Mouse.Held | state.Finger.Held) & 1) != 0;

    public static bool PointerDown => ((state.Mouse.Down | state.Finger.Down) & 1) != 0;

    public static bool PointerUp => ((state.Mouse.Up | state.Finger.Up) & 1) != 0;

    /// <summary>Notches of the wheel in this frame; up is positive.</summary>
    public static Vector2 Scroll => state.Scroll;

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => state.Typed;

    /// <summary>In the order in which they began.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(state.Touches);

    public static int TouchCount => state.Touches.Count;

    /// <summary>True while a pen is down: nothing else measures pressure.</summary>
    public static bool TouchPressureSupported => state.Touches.Exists(static touch => touch.IsStylus);

    /// <summary>A key or a mouse button is held.</summary>
    public static bool AnyKey => (state.Keys.Held | state.Mouse.Held) != 0;

    public static bool AnyKeyDown => (state.Keys.Down | state.Mouse.Down) != 0;

    /// <summary>Events are still waiting for a frame of their own.</summary>
    public static bool HasPendingEvents => state.Queue.Count > 0;

    private static ButtonSet FingerAsMouse => TouchDrivesMouse ? state.Finger : default;

    /// <summary>
    /// Queues an event for the next frame. Hosts, tests and playtests all come through here, on the main thread.
    /// </summary>
    public static void Post(InputEvent input) => state.Queue.Enqueue(input);

    public static bool GetMouseButton(int button) => ((state.Mouse.Held | FingerAsMouse.Held) & ButtonSet.Bit(button)) != 0;

    public static bool GetMouseButtonDown(int button) => ((state.Mouse.Down | FingerAsMouse.Down) & ButtonSet.Bit(button)) != 0;

    public static bool GetMouseButtonUp(int button) => ((state.Mouse.Up | FingerAsMouse.Up) & ButtonSet.Bit(button)) != 0;

    public static bool GetKey(Key key) => (state.Keys.Held & Bit(key)) != 0;

    public static bool GetKeyDown(Key key) => (state.Keys.Down & Bit(key)) != 0;

    public static bool GetKeyUp(Key key) => (state.Keys.Up & Bit(key)) != 0;

    /// <summary>Whether "Submit" or "Cancel" is held; other names never are.</summary>
    public static bool GetButton(string name) => (state.Keys.Held & KeysOf(name)) != 0;

    public static bool GetButtonDown(string name) => (state.Keys.Down & KeysOf(name)) != 0;

    public static bool GetButtonUp(string name) => (state.Keys.Up & KeysOf(name)) != 0;

    /// <summary>"Horizontal" or "Vertical" as -1, 0 or 1, from the arrows, W A S D, the d-pad or the stick.</summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Axis(Bit(Key.Left) | Bit(Key.A) | Bit(Key.PadLeft), Bit(Key.Right) | Bit(Key.D) | Bit(Key.PadRight),
            state.Stick.X),
        "Vertical" =>
            Axis(Bit(Key.Down) | Bit(Key.S) | Bit(Key.PadDown), Bit(Key.Up) | Bit(Key.W) | Bit(Key.PadUp), state.Stick.Y),
        _ => 0,
    };

    /// <summary>An axis that glides after its raw value.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => smoothAxes.X,
        "Vertical" => smoothAxes.Y,
        _ => 0,
    };

    public static bool IsOverUi(Vector2 position) => UiPointer.IsOverUi(position);

    public static bool IsPointerOverUi(int pointerId = MouseId)
    {
        foreach (var touch in Touches)
        {
            if (touch.Id == pointerId)
                return IsOverUi(touch.Position);
        }

        return pointerId == MouseId && IsOverUi(state.Position);
    }

    /// <summary>Hides this frame's presses and releases of keys from everyone who asks later.</summary>
    public static void Reset() => state.Keys.ClearEdges();

    internal static void BeginFrame(float seconds)
    {
        state.NextFrame();
        var reach = SmoothAxisSpeed * seconds;
        smoothAxes.X += Math.Clamp(GetAxisRaw("Horizontal") - smoothAxes.X, -reach, reach);
        smoothAxes.Y += Math.Clamp(GetAxisRaw("Vertical") - smoothAxes.Y, -reach, reach);

        if (PointerDown)
            Physics.Pick(state.Position)?.SceneObject.Send("OnMouseDown");
        Gestures.Update();
    }

    private static ulong Bit(Key key) => ButtonSet.Bit((int)key);

    private static ulong KeysOf(string name) => name switch
    {
        "Submit" => Bit(Key.Enter) | Bit(Key.Space) | Bit(Key.PadConfirm),
        "Cancel" => Bit(Key.Escape),
        _ => 0,
    };

    private static float Axis(ulong negative, ulong positive, float stick)
    {
        var keys = ((state.Keys.Held & positive) != 0 ? 1 : 0) - ((state.Keys.Held & negative) != 0 ? 1 : 0);
        return keys != 0 || !(MathF.Abs(stick) > StickDeadZone) ? keys : MathF.Sign(stick);
    }
}
