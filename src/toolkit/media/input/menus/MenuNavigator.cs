/*
 * Turns axis and button input into selection moves and pointer events for one menu at a time.
 * RefreshMenu takes one step: it reads the axes, lets ProcessNavigationRepeat decide whether a
 * move is due, and has Answer measure the buttons, move the selection and check presses. The move
 * fields and their previous values serve both the repeat logic and the direction buttons, so
 * RefreshMenu must run before IsButtonDown or IsButtonUp is asked about a direction in that frame.
 */
using Quil.ToolKit.Extensions.Engine;
using Quil.ToolKit.Utilities.System;

namespace Quil.ToolKit.LegacyInput;

/// <summary>Moves the active menu's selection with keys or a d-pad, and reports what the pointer should do about it.</summary>
public sealed partial class MenuNavigator
{
    public const string HorizontalAxisName = "Horizontal";
    public const string VerticalAxisName = "Vertical";
    public const string HorizontalLeftButtonName = "Horizontal:Left";
    public const string HorizontalRightButtonName = "Horizontal:Right";
    public const string VerticalUpButtonName = "Vertical:Up";
    public const string VerticalDownButtonName = "Vertical:Down";
    public const float MinNavigationDelay = 0.05f;

    private readonly List<InputMTMenu> menus = [];
    private InputMTMenu? lastMenu;
    private bool previousAnyKey;
    private int moveX;
    private int moveY;
    private int previousMoveX;
    private int previousMoveY;
    private float keyRepeatPeriod;
    private float lastNavigationTime;

    /// <summary>A button, its screen bounds, whether it is pressed and whether it is released.</summary>
    public event Action<SceneObject, Bounds, bool, bool>? OnInteraction;

    /// <summary>The selection before a move, and the move's direction.</summary>
    public event Action<SceneObject?, int, int>? OnNavigation;

    public static bool AnyKey => SystemUtilitiesProxy.IsTV ? Input.AnyKeyDown : Input.AnyKey;

    /// <summary>
    /// A value at the threshold counts: away from a television 0.1 gives a sign and 0.09 gives 0,
    /// while a television needs a full 1.
    /// </summary>
    public static float AxisSignThreshold => SystemUtilitiesProxy.IsTV ? 1 : 0.1f;

    public static int GetAxisSign(string axisName, bool raw)
    {
        var value = raw ? Input.GetAxisRaw(axisName) : Input.GetAxis(axisName);
        return MathF.Abs(value) < AxisSignThreshold ? 0 : MathF.Sign(value);
    }

    public void AddMenu(InputMTMenu menu)
    {
        if (!menus.Contains(menu))
            menus.Add(menu);
    }

    public void RemoveMenu(InputMTMenu menu) => menus.Remove(menu);

    /// <summary>Remembers the keys as they are now, so that the first step counts only what changes after it.</summary>
    public void ReadAnyKey() => previousAnyKey = AnyKey;

    /// <summary>The menu of highest priority; among equals, the newest.</summary>
    public InputMTMenu? FindMenu()
    {
        menus.RemoveAll(static menu => !menu.IsAlive());
        InputMTMenu? best = null;
        foreach (var menu in menus)
            best = best?.Priority > menu.Priority ? best : menu;
        return best;
    }

    /// <summary>
    /// Direction names are answered from the move fields and never reach Input. When moveX goes
    /// from -1 straight to 1, "Horizontal:Left" is up and "Horizontal:Right" is down in the same
    /// step.
    /// </summary>
    public bool IsButtonDown(string? name) => name switch
    {
        null or "" => false,
        _ when IsDirectionHeld(name, moveX, moveY) is { } held =>
            held && IsDirectionHeld(name, previousMoveX, previousMoveY) == false,
        _ => Input.GetButtonDown(name),
    };

    public bool IsButtonUp(string? name) => name switch
    {
        null or "" => false,
        _ when IsDirectionHeld(name, moveX, moveY) is { } held =>
            !held && IsDirectionHeld(name, previousMoveX, previousMoveY) == true,
        _ => Input.GetButtonUp(name),
    };

    /// <summary>One frame's step. Nothing moves while an object is pressed.</summary>
    public void RefreshMenu(InputMTMenu? menu, SceneObject? dragObject)
    {
        (previousMoveX, previousMoveY) = (moveX, moveY);
        (moveX, moveY) = (GetAxisSign(HorizontalAxisName, raw: true), GetAxisSign(VerticalAxisName, raw: true));
        // Both comparisons must come before the next statement overwrites what they compare with.
        // The menu is stored even when null, so one that comes back after a gap is activated
        // again.
        var keysChanged = AnyKey != previousAnyKey;
        var menuChanged = menu != lastMenu;
        (previousAnyKey, lastMenu) = (AnyKey, menu);
        if (!menu.IsAlive())
            return;

        if (menuChanged)
            menu.OnActivation();

        var (pressX, pressY) = ProcessNavigationRepeat(menu);
        if (pressX || pressY || keysChanged)
            Answer(menu, pressX, pressY, mayMove: !dragObject.IsAlive());
    }

    private static bool? IsDirectionHeld(string name, int x, int y) => name switch
    {
        HorizontalLeftButtonName => x < 0,
        HorizontalRightButtonName => x > 0,
        VerticalDownButtonName => y < 0,
        VerticalUpButtonName => y > 0,
        _ => null,
    };

    private static InputMTButton? ButtonOf(SceneObject? target) => target.IsAlive() ? target.Get<InputMTButton>() : null;

    private static Bounds BoundsOf(SceneObject target) => ButtonOf(target)?.bounds ?? InputMTButton.CalcBounds(target);

    /// <summary>
    /// Returns the axes to move on now. With the menu's default times, a press after a rest moves
    /// at once, the held direction moves again after 0.35 seconds and then every 0.15, each at the
    /// first step past that time.
    /// </summary>
    private (bool X, bool Y) ProcessNavigationRepeat(InputMTMenu menu)
    {
        var now = Time.RealSinceStart;
        var period = MathF.Max(menu.RepeatTime, MinNavigationDelay);
        var (pressX, pressY) = (moveX != 0 && moveX != previousMoveX, moveY != 0 && moveY != previousMoveY);
        // A press within 0.05 seconds of the last move is not taken here and falls through to the
        // repeat test below.
        if ((pressX || pressY) && now > lastNavigationTime + MinNavigationDelay)
        {
            lastNavigationTime = now;
            return (pressX, pressY);
        }

        if (moveX == 0 && moveY == 0)
        {
            // Only a step with both axes at rest restores the long first delay; rolling from one
            // direction to another keeps the current period.
            keyRepeatPeriod = MathF.Max(menu.RepeatDelay, period);
        }
        else if (menu.RepeatTime > 0 && now > lastNavigationTime + keyRepeatPeriod)
        {
            (lastNavigationTime, keyRepeatPeriod) = (now, period);
            return (moveX != 0, moveY != 0);
        }

        return (false, false);
    }

    private void Answer(InputMTMenu menu, bool pressX, bool pressY, bool mayMove)
    {
        Bounds? total = null;
        // Measures afresh, because the search and the pointer events read the stored bounds.
        // Buttons that are not selectable answer here, by their own name alone.
        menu.Process(button =>
        {
            if (button.Selectable)
                button.UpdateBounds(ref total);
            else
                CheckButton(menu, button, menuButtonName: null);
        });

        if (total is { } totalBounds && (pressX || pressY) && mayMove)
            NavigateMenu(menu, totalBounds, pressX, pressY);

        // Comes after the move, so a submit in the same step presses the newly selected button.
        CheckButton(menu, ButtonOf(menu.Selected), menu.ButtonName);
    }

    private void NavigateMenu(InputMTMenu menu, Bounds totalBounds, bool pressX, bool pressY)
    {
        // Must run before the old selection is read, since it can put the first item into
        // menu.Selected.
        var target = MoveSelection(menu, totalBounds, moveX, moveY, pressX, pressY);
        var old = menu.Selected;
        OnNavigation?.Invoke(old, pressX ? moveX : 0, pressY ? moveY : 0);
        // If a handler of OnNavigation changed the selection itself, its choice is kept.
        if (target.IsAlive() && menu.Selected == old)
            menu.Selected = target;

        if (!menu.Selected.IsAlive() || !menu.EmulateMouse)
            return;

        // Both true is a whole click in one event; both false reports the new place without a
        // press.
        var clicks = ButtonOf(menu.Selected)?.ReactToSelection == true;
        OnInteraction?.Invoke(menu.Selected, BoundsOf(menu.Selected), clicks, clicks);
    }

    /// <summary>Where one press would move the selection from a button, or from none; the menu is left as it was.</summary>
    /// <remarks>For tests that walk a whole menu the way the arrows would.</remarks>
    internal static SceneObject? Neighbour(InputMTMenu menu, SceneObject? from, int moveX, int moveY)
    {
        Bounds? total = null;
        menu.Process(button =>
        {
            if (button.Selectable)
                button.UpdateBounds(ref total);
        });

        var selected = menu.Selected;
        // MoveSelection reads menu.Selected and can write it, so the start is lent to the menu and
        // the old value is put back even after an exception.
        menu.Selected = from;
        try
        {
            return total is { } totalBounds ? MoveSelection(menu, totalBounds, moveX, moveY, moveX != 0, moveY != 0) : null;
        }
        finally
        {
            menu.Selected = selected;
        }
    }

    /// <summary>
    /// Tries, in order, the first item, a fixed transition and a search by distance; null means
    /// that nothing was found that way.
    /// </summary>
    private static SceneObject? MoveSelection(InputMTMenu menu, Bounds totalBounds, int moveX, int moveY, bool pressX,
        bool pressY)
    {
        if (menu.FistItem.IsAlive() && !menu.Selected.IsAlive())
        {
            if (!menu.FirstImplicit)
                return menu.FistItem;
            // Makes the first item the start of the move, so the steps below go on from it.
            menu.Selected = menu.FistItem;
        }

        var transition = ButtonOf(menu.Selected)?.GetTransition(pressX ? moveX : 0, pressY ? moveY : 0);
        if (transition.IsAlive() && transition.ActiveInHierarchy)
            return transition;

        // With nothing selected, the search starts from the middle of the menu. The direction
        // needs length 1 for the angle and cost to hold: (1, 1) becomes about (0.71, 0.71).
        var origin = menu.Selected.IsAlive() ? BoundsOf(menu.Selected).Center : totalBounds.Center;
        var searcher = new ButtonSearcher(menu, totalBounds, pressX, pressY, origin, new Vector2(moveX, moveY).Normalized);
        menu.Process(searcher.Search);
        return searcher.FoundObject;
    }

    private void CheckButton(InputMTMenu menu, InputMTButton? button, string? menuButtonName)
    {
        if (!button.IsAlive() || !menu.EmulateMouse)
            return;

        // A null name never counts as pressed or released, so a button with ReactToDefault off
        // answers to its own name alone.
        var submit = button.ReactToDefault ? menuButtonName : null;
        if (IsButtonDown(submit) || IsButtonDown(button.ButtonName))
            OnInteraction?.Invoke(button.SceneObject, button.bounds, true, false);
        if (IsButtonUp(submit) || IsButtonUp(button.ButtonName))
            OnInteraction?.Invoke(button.SceneObject, button.bounds, false, true);
    }
}
