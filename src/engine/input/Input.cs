using System.Runtime.InteropServices;

namespace Quil.Engine;

/// <summary>
/// The mouse, touches, keys and gamepad as they stand in this frame. Positions are pixels from the bottom left.
/// </summary>
public static class Input
{
    private static State Game => GameInstance.Current.Get<State>();

    /// <summary>The id of the mouse for <see cref="IsPointerOverUi"/>; touches go by their own.</summary>
    public const int MouseId = -1;

    private const float StickDeadZone = 0.5f;
    private const float SmoothAxisSpeed = 3;

    /// <summary>The first finger also works mouse button 0.</summary>
    public static bool TouchDrivesMouse { get => Game.TouchDrivesMouse; set => Game.TouchDrivesMouse = value; }

    /// <summary>When off, further fingers are ignored while one is down.</summary>
    public static bool MultiTouchEnabled
    {
        get => Devices.MultiTouch;
        set => Devices.MultiTouch = value;
    }

    /// <summary>Where the mouse, or the first finger, was last; z is 0.</summary>
    public static Vector3 MousePosition => new(Devices.Position.X, Devices.Position.Y, 0);

    /// <summary>Where the mouse, or the first finger, was last.</summary>
    public static Vector2 PointerPosition => Devices.Position;

    /// <summary>The left button or the first finger, whatever <see cref="TouchDrivesMouse"/> says.</summary>
    public static bool PointerHeld => ((Devices.Mouse.Held | Devices.Finger.Held) & 1) != 0;

    public static bool PointerDown => ((Devices.Mouse.Down | Devices.Finger.Down) & 1) != 0;

    public static bool PointerUp => ((Devices.Mouse.Up | Devices.Finger.Up) & 1) != 0;

    /// <summary>Notches of the wheel in this frame; up is positive.</summary>
    public static Vector2 Scroll => Devices.Scroll;

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => Devices.Typed;

    /// <summary>In the order in which they began.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Devices.Touches);

    public static int TouchCount => Devices.Touches.Count;

    /// <summary>True while a pen is down: nothing else measures pressure.</summary>
    public static bool TouchPressureSupported => Devices.Touches.Exists(static touch => touch.IsStylus);

    /// <summary>A key or a mouse button is held.</summary>
    public static bool AnyKey => (Devices.Keys.Held | Devices.Mouse.Held) != 0;

    public static bool AnyKeyDown => (Devices.Keys.Down | Devices.Mouse.Down) != 0;

    /// <summary>Events are still waiting for a frame of their own.</summary>
    public static bool HasPendingEvents => Devices.Queue.Count > 0;

    private static InputState Devices => Game.Devices;

    private static ButtonSet FingerAsMouse => TouchDrivesMouse ? Devices.Finger : default;

    /// <summary>
    /// Queues an event for the next frame. Hosts, tests and playtests all come through here, on the main thread.
    /// </summary>
    public static void Post(InputEvent input) => Devices.Queue.Enqueue(input);

    public static bool GetMouseButton(int button) => ((Devices.Mouse.Held | FingerAsMouse.Held) & ButtonSet.Bit(button)) != 0;

    public static bool GetMouseButtonDown(int button) => ((Devices.Mouse.Down | FingerAsMouse.Down) & ButtonSet.Bit(button)) != 0;

    public static bool GetMouseButtonUp(int button) => ((Devices.Mouse.Up | FingerAsMouse.Up) & ButtonSet.Bit(button)) != 0;

    public static bool GetKey(Key key) => (Devices.Keys.Held & Bit(key)) != 0;

    public static bool GetKeyDown(Key key) => (Devices.Keys.Down & Bit(key)) != 0;

    public static bool GetKeyUp(Key key) => (Devices.Keys.Up & Bit(key)) != 0;

    /// <summary>Whether "Submit" or "Cancel" is held; other names never are.</summary>
    public static bool GetButton(string name) => (Devices.Keys.Held & KeysOf(name)) != 0;

    public static bool GetButtonDown(string name) => (Devices.Keys.Down & KeysOf(name)) != 0;

    public static bool GetButtonUp(string name) => (Devices.Keys.Up & KeysOf(name)) != 0;

    /// <summary>"Horizontal" or "Vertical" as -1, 0 or 1, from the arrows, W A S D, the d-pad or the stick.</summary>
    public static float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Axis(Bit(Key.Left) | Bit(Key.A) | Bit(Key.PadLeft), Bit(Key.Right) | Bit(Key.D) | Bit(Key.PadRight),
            Devices.Stick.X),
        "Vertical" =>
            Axis(Bit(Key.Down) | Bit(Key.S) | Bit(Key.PadDown), Bit(Key.Up) | Bit(Key.W) | Bit(Key.PadUp), Devices.Stick.Y),
        _ => 0,
    };

    /// <summary>An axis that glides after its raw value.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Horizontal" => Game.SmoothAxes.X,
        "Vertical" => Game.SmoothAxes.Y,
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

        return pointerId == MouseId && IsOverUi(Devices.Position);
    }

    /// <summary>Hides this frame's presses and releases of keys from everyone who asks later.</summary>
    public static void Reset() => Devices.Keys.ClearEdges();

    internal static void BeginFrame(float seconds)
    {
        Devices.NextFrame();
        var reach = SmoothAxisSpeed * seconds;
        Game.SmoothAxes.X += Math.Clamp(GetAxisRaw("Horizontal") - Game.SmoothAxes.X, -reach, reach);
        Game.SmoothAxes.Y += Math.Clamp(GetAxisRaw("Vertical") - Game.SmoothAxes.Y, -reach, reach);

        if (PointerDown)
            Physics.Pick(Devices.Position)?.SceneObject.Send("OnMouseDown");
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
        var keys = ((Devices.Keys.Held & positive) != 0 ? 1 : 0) - ((Devices.Keys.Held & negative) != 0 ? 1 : 0);
        return keys != 0 || !(MathF.Abs(stick) > StickDeadZone) ? keys : MathF.Sign(stick);
    }

    private sealed class State
    {
        public bool TouchDrivesMouse = true;
        public readonly InputState Devices = new();
        public Vector2 SmoothAxes;
    }
}
