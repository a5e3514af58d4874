using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Turns the window's events into the engine's: pixels from the bottom left, and each touch reported once.</summary>
public sealed unsafe class SdlInput
{
    private const int PenId = 1000;

    private readonly List<SDL_FingerID?> fingers = [];
    private readonly Dictionary<SDL_Scancode, Key> keysHeld = [];
    private Touch pen = new(PenId, TouchPhase.Ended, default) { IsStylus = true };
    private Vector2 penTilt;
    private Vector2 stick;
    private float density = 1;

    /// <summary>
    /// Where the screen lies in the window, in pixels from its bottom left, and the window's size in pixels; null where the
    /// screen is all of the window. Positions are told from the screen's corner.
    /// </summary>
    public (RectInt Screen, Vector2Int Window)? Placement { get; set; }

    /// <summary>Starts listening to gamepads; those already plugged in announce themselves as events.</summary>
    public static void OpenGamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <param name="pixelDensity">Pixels in one of the window's points.</param>
    public void Translate(in SDL_Event e, float pixelDensity)
    {
        density = pixelDensity;
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION when IsRealMouse(e.motion.which):
                Input.Post(InputEvent.MouseMove(ToPixels(e.motion.x, e.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when IsRealMouse(e.button.which):
                Input.Post(InputEvent.MouseMove(ToPixels(e.button.x, e.button.y)));
                Input.Post(InputEvent.MouseButton(e.button.button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 }, e.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Scroll(new(e.wheel.x, e.wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Finger(e.tfinger);
                break;
            case SDL_EVENT_PEN_DOWN or SDL_EVENT_PEN_UP:
                Pen(e.ptouch.down ? TouchPhase.Began : TouchPhase.Ended, e.ptouch.x, e.ptouch.y);
                break;
            case SDL_EVENT_PEN_MOTION when !pen.IsOver:
                Pen(TouchPhase.Moved, e.pmotion.x, e.pmotion.y);
                break;
            case SDL_EVENT_PEN_AXIS:
                PenAxis(e.paxis.axis, e.paxis.value);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Keyboard(e.key);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                Input.Post(InputEvent.KeyChange(SdlKeys.Of((SDL_GamepadButton)e.gbutton.button), e.gbutton.down));
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.axis <= (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                stick[e.gaxis.axis] = e.gaxis.value / (float)short.MaxValue;
                Input.Post(InputEvent.Stick(new(stick.X, -stick.Y)));
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                ReleaseAll();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                ReleaseAll();
                break;
        }
    }

    // Touches and pens also arrive dressed up as a mouse.
    private static bool IsRealMouse(SDL_MouseID mouse) => mouse != SDL_TOUCH_MOUSEID && mouse != SDL_PEN_MOUSEID;

    private void Keyboard(in SDL_KeyboardEvent key)
    {
        // A key lets go of what it pressed, though Num Lock changed in between.
        if (!keysHeld.TryGetValue(key.scancode, out var named))
            named = SdlKeys.Of(key.scancode, key.mod);
        if (key.down)
            keysHeld[key.scancode] = named;
        else
            keysHeld.Remove(key.scancode);
        Input.Post(InputEvent.KeyChange(named, key.down));

        // Characters come from the keys: asking for text input would raise a touch screen's keyboard over the game.
        var code = (uint)SDL_GetKeyFromScancode(key.scancode, key.mod, false);
        if (key.down && code is >= ' ' and < 0xD800 and not 0x7F)
            Input.Post(InputEvent.Character((char)code));
    }

    private Vector2 ToPixels(float x, float y) => FromWindow(new(x * density, y * density));

    /// <summary>From pixels of the window, from its top left, to those of the screen, from its bottom left.</summary>
    private Vector2 FromWindow(Vector2 pixel) => Placement is ({ } screen, { } window)
        ? new(pixel.X - screen.X, window.Y - pixel.Y - screen.Y)
        : new(pixel.X, Display.Height - pixel.Y);

    private void ReleaseAll()
    {
        fingers.Clear();
        keysHeld.Clear();
        stick = default;
        Input.Post(InputEvent.ReleaseAll());
    }

    private void Finger(in SDL_TouchFingerEvent finger)
    {
        if (finger.touchID == SDL_MOUSE_TOUCHID || finger.touchID == SDL_PEN_TOUCHID)
            return;

        var phase = finger.type switch
        {
            SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };
        if (phase == TouchPhase.Began && !fingers.Contains(null))
            fingers.Add(null);

        var id = fingers.IndexOf(phase == TouchPhase.Began ? null : finger.fingerID);
        if (id < 0)
            return;

        var window = Placement?.Window ?? new(Display.Width, Display.Height);
        var touch = new Touch(id, phase, FromWindow(new(finger.x * window.X, finger.y * window.Y)));
        fingers[id] = touch.IsOver ? null : finger.fingerID;
        Input.Post(InputEvent.Touched(touch));
    }

    private void Pen(TouchPhase phase, float x, float y) =>
        Input.Post(InputEvent.Touched(pen = pen with { Phase = phase, Position = ToPixels(x, y) }));

    private void PenAxis(SDL_PenAxis axis, float value)
    {
        // Half of a pen's range is an ordinary press.
        if (axis == SDL_PenAxis.SDL_PEN_AXIS_PRESSURE)
            pen = pen with { Pressure = value * 2 };
        else if (axis == SDL_PenAxis.SDL_PEN_AXIS_XTILT)
            penTilt.X = MathF.Tan(value * Maths.Deg2Rad);
        else if (axis == SDL_PenAxis.SDL_PEN_AXIS_YTILT)
            penTilt.Y = -MathF.Tan(value * Maths.Deg2Rad);

        pen = pen with { Altitude = MathF.Atan2(1, penTilt.Length), Azimuth = MathF.Atan2(penTilt.Y, penTilt.X) };
    }
}
