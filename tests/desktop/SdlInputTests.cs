/*
 * Feeds hand-made SDL events to SdlInput and reads the outcome through the game's Input, covering
 * the mouse, touches and the keypad. Each test goes through Feed, which translates its events and
 * then steps the game once, so the checks see the state of the frame after the events.
 */
using Glyphora.Desktop;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Glyphora.Tests.Window;

public sealed class SdlInputTests : GameTest
{
    private readonly SdlInput input = new();

    [GameFact]
    public void AClickOnADenseDisplayIsInPixelsFromTheBottom()
    {
        // SDL counts the right button as 3, where the game counts it as 1. At a density of 2 the
        // point (100, 10) becomes (200, 20), and the 20 from the top is turned into a height from
        // the bottom.
        Feed(new SDL_Event { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = 3, down = true, x = 100, y = 10 } });
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.Equal(new Vector2(200, Display.Height - 20), Input.PointerPosition);
    }

    [GameFact]
    public void AFingerIsReportedOnceAndLiftedWhenTheFocusGoes()
    {
        var touchAsMouse = SDL3.SDL_TOUCH_MOUSEID;
        Input.TouchDrivesMouse = false;
        // SDL also reports a finger as a mouse, marked by this id. The second event must not count
        // as a press, or one touch would be heard twice.
        Feed(
            new() { tfinger = new() { type = SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)77, x = 0.5f, y = 1 } },
            new() { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, down = true, which = touchAsMouse } });
        Assert.Equal(new Touch(0, TouchPhase.Began, new(Display.Width / 2f, 0)), Assert.Single(Input.Touches.ToArray()));
        Assert.False(Input.GetMouseButton(0));

        Feed(new SDL_Event { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST });
        Assert.Equal(TouchPhase.Canceled, Input.Touches[0].Phase);
    }

    [GameTheory]
    [InlineData(SDL_Keymod.SDL_KMOD_NONE, true)]
    [InlineData(SDL_Keymod.SDL_KMOD_NUM, false)]
    public void TheKeypadsFourIsItsLeftArrowWhileNumLockIsOff(SDL_Keymod mod, bool isLeft)
    {
        Feed(KeyEvent(SDL_SCANCODE_KP_4, down: true, mod));
        Assert.Equal(isLeft, Input.GetKey(Key.Left));
        Assert.Equal(isLeft ? -1 : 0, Input.GetAxisRaw("Horizontal"));

        // Num Lock pressed while the key is held: its release still lets go of what it pressed.
        Feed(KeyEvent(SDL_SCANCODE_KP_4, down: false, mod ^ SDL_Keymod.SDL_KMOD_NUM));
        Assert.False(Input.AnyKey);
    }

    private static SDL_Event KeyEvent(SDL_Scancode code, bool down, SDL_Keymod mod) =>
        new() { key = new() { type = down ? SDL_EVENT_KEY_DOWN : SDL_EVENT_KEY_UP, scancode = code, down = down, mod = mod } };

    private void Feed(params SDL_Event[] events)
    {
        foreach (var each in events)
            input.Translate(each, pixelDensity: 2);
        Step();
    }
}
