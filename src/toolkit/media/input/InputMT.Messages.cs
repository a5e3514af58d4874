/*
 * Turns the pointer's state into messages to scene objects, once for each refresh.
 * RefreshMouseEvents compares the object now hit with PreviousHitObject for exit and enter, then
 * follows DragObject from its press to its release. It reads the buttons through the underscored
 * methods, which do not refresh, because it runs inside the refresh itself. OnMenuNavigation sends
 * the arrow messages on behalf of the menu navigator.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.LegacyInput.Internal;

namespace Quil.ToolKit.LegacyInput;

// A component hears a pointer message by having a method of that name, on the very object that holds the collider.
public sealed partial class InputMT
{
    /// <summary>
    /// Broadcast along with the correctly spelled name, so a component with methods of both names
    /// hears each change twice.
    /// </summary>
    public const string HighlightChangeNameOld = "OnHightlightChange";
    public const string HighlightChangeName = "OnHighlightChange";
    public const string MouseEnterName = "OnMouseEnterMT";
    public const string MouseOverName = "OnMouseOverMT";
    public const string MouseExitName = "OnMouseExitMT";
    public const string MouseDownName = "OnMouseDownMT";
    public const string MouseDragName = "OnMouseDragMT";
    public const string MouseUpAsButtonName = "OnMouseUpAsButtonMT";
    public const string MouseUpName = "OnMouseUpMT";
    public const string MouseNavigateLeftName = "OnMouseNavigateLeftMT";
    public const string MouseNavigateRightName = "OnMouseNavigateRightMT";
    public const string MouseNavigateDownName = "OnMouseNavigateDownMT";
    public const string MouseNavigateUpName = "OnMouseNavigateUpMT";


    private static void RefreshMouseEvents(SceneObject? hit)
    {
        if (!Same(Game.PreviousHitObject, hit))
        {
            // The old object hears its exit before the new one hears its enter.
            MessageUtility.Send(Game.PreviousHitObject, MouseExitName);
            MessageUtility.Send(hit, MouseEnterName);
            MessageUtility.Broadcast(HighlightChangeNameOld, Game.PreviousHitObject, hit);
            MessageUtility.Broadcast(HighlightChangeName, Game.PreviousHitObject, hit);
        }

        Game.PreviousHitObject = hit;
        MessageUtility.Send(hit, MouseOverName);
        // DragObject is assigned before the message goes out, so a handler can already read it.
        if (hit.IsAlive() && _GetMouseButtonDown())
            MessageUtility.Send(DragObject = hit, MouseDownName);

        // The frame of the press sends a drag message too. If the object dies while the button is
        // held, the code goes on to the release below.
        if (DragObject.IsAlive() && _GetMouseButton())
        {
            MessageUtility.Send(DragObject, MouseDragName);
            return;
        }

        // A click needs the release over the object that was pressed, and a change of fingers does
        // not count as one.
        if (DragObject == hit && !Game.ResetTracking)
            MessageUtility.Send(DragObject, MouseUpAsButtonName);

        MessageUtility.Send(DragObject, MouseUpName);
        // Cleared last, so that the release handlers still see the object.
        DragObject = null;
    }

    private static void OnMenuNavigation(SceneObject? button, int xDirection, int yDirection)
    {
        if (xDirection != 0)
            MessageUtility.Send(button, xDirection < 0 ? MouseNavigateLeftName : MouseNavigateRightName);
        // Negative y is down. The axes are tested separately, so a diagonal sends two messages.
        if (yDirection != 0)
            MessageUtility.Send(button, yDirection < 0 ? MouseNavigateDownName : MouseNavigateUpName);
    }
}
