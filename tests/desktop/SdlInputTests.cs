using Glyphora.Desktop;
using SDL;
using static SDL.SDL_EventType;

namespace Glyphora.Tests.Window;

public sealed class SdlInputTests : GameTest
{
    private readonly SdlInput input = new();

    [GameFact]
    public void AClickOnADenseDisplayIsInPixelsFromTheBottom()
    {
        Feed(new SDL_Event { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = 3, down = true, x = 100, y = 10 } });
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.Equal(new Vector2(200, Display.Height - 20), Input.PointerPosition);
    }

    [GameFact]
    public void AFingerIsReportedOnceAndLiftedWhenTheFocusGoes()
    {
        var touchAsMouse = SDL3.SDL_TOUCH_MOUSEID;
        Input.TouchDrivesMouse = false;
        Feed(
            new() { tfinger = new() { type = SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)77, x = 0.5f, y = 1 } },
            new() { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, down = true, which = touchAsMouse } });
        Assert.Equal(new Touch(0, TouchPhase.Began, new(Display.Width / 2f, 0)), Assert.Single(Input.Touches.ToArray()));
        Assert.False(Input.GetMouseButton(0));

        Feed(new SDL_Event { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST });
        Assert.Equal(TouchPhase.Canceled, Input.Touches[0].Phase);
    }

    private void Feed(params SDL_Event[] events)
    {
        foreach (var each in events)
            input.Translate(each, pixelDensity: 2);
        Step();
    }
}
