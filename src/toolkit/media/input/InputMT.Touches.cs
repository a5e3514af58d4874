/*
 * Reduces the touches of a frame to a press or release of button 0. ProcessTouches chooses the
 * finger, then TrackTouches copies its position and presses the button; without a tracked finger,
 * or during a change of fingers, the button is released. It also runs when there are neither
 * touches nor held mouse buttons, and so it is what releases the mouse's buttons.
 */
using Quil.ToolKit.Extensions.Engine;

namespace Quil.ToolKit.LegacyInput;

// Of all the fingers on the screen, one is tracked and works button 0.
public sealed partial class InputMT
{
    /// <summary>The pressure and angles of anything that is not a pen.</summary>
    private static readonly Touch PlainTouch = new(0, TouchPhase.Ended, default);


    /// <summary>Another finger took over in this frame. The button goes up now, and down again in the next.</summary>

    private static void ProcessTouches()
    {
        if (Input.TouchCount == 0)
            Game.TrackingID = null;
        else if (Game.TrackingID is null)
            StartTracking();
        else if (trackingMode == TrackingMode.Last)
            TrackLastTouch();

        if (Game.TrackingID is not null && !Game.ResetTracking)
            TrackTouches();

        // Asked again, not as an "else", because TrackTouches drops the finger when it lifts.
        if (Game.TrackingID is null || Game.ResetTracking)
        {
            mouseButtonStates[0].Unpress();
            Game.Stylus = PlainTouch;
        }

        mouseButtonStates[1].Unpress();
        mouseButtonStates[2].Unpress();
    }

    private static void StartTracking()
    {
        var (oldTouch, newTouch) = FindTouches();
        // Except in Any mode, only a finger that begins now is taken; one left on the screen after
        // the tracked finger lifts is ignored.
        Game.TrackingID = trackingMode == TrackingMode.Any ? oldTouch ?? newTouch : newTouch;
    }

    private static (int? Old, int? New) FindTouches()
    {
        int? oldTouch = null, newTouch = null;
        foreach (var touch in Input.Touches)
        {
            // Of several new fingers the last listed wins, of the older ones the first.
            if (touch.Phase == TouchPhase.Began)
                newTouch = touch.Id;
            else if (!touch.IsOver)
                oldTouch ??= touch.Id;
        }

        return (oldTouch, newTouch);
    }

    private static void TrackLastTouch()
    {
        if (switchingCondition == SwitchingCondition.NotWhileDrag && DragObject.IsAlive())
            return;

        foreach (var touch in Input.Touches)
        {
            // The raycast runs only for OnCollider. ResetTracking keeps this frame's pointer
            // position unread, so the release goes out before the pointer jumps to the new finger.
            if (touch.Phase == TouchPhase.Began
                && (switchingCondition != SwitchingCondition.OnCollider
                    || Game.RaycastUtility.Raycast(touch.Position) is not null))
            {
                (Game.TrackingID, Game.ResetTracking) = (touch.Id, true);
            }
        }
    }

    private static void TrackTouches()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Id != Game.TrackingID)
                continue;

            (Game.CurrentMousePosition, Game.MouseActivityDetected) = (touch.Position, true);
            Game.Stylus = touch.IsStylus ? touch : PlainTouch;
            // The position has been taken already, so the release happens where the finger left.
            // Returning here skips the press.
            if (touch.IsOver)
            {
                Game.TrackingID = null;
                return;
            }
        }

        mouseButtonStates[0].Press();
    }
}
