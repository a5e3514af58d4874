/*
 * Draws the basic controls and answers the current event in the same call. Buttons, toggles,
 * sliders and scroll bars take a number from NextControl and pass it to Hold, which remembers the
 * pressed one in Game.HeldControl across passes. Callers keep the values and scroll offsets
 * themselves and hand them back in each pass. A BeginScrollView must be matched by an
 * EndScrollView, which pops the view it pushed.
 */
namespace Quil.Engine;

public static partial class Gui
{
    private const float UnitsPerNotch = 40;


    public static void Label(Rect area, GuiContent content, GuiStyle? style = null) =>
        Show(area, content, style ?? Skin.Label, GuiState.Normal);

    /// <summary>True in the pass in which a press that began on the button ends on it.</summary>
    public static bool Button(Rect area, GuiContent content, GuiStyle? style = null) => Toggle(area, false, content, style);

    /// <summary>A button that stays in; returns its new state.</summary>
    public static bool Toggle(Rect area, bool isOn, GuiContent content, GuiStyle? style = null)
    {
        var (isHeld, isOver) = (Hold(NextControl(), area), GuiSurface.IsUnderPointer(area));
        var state = !isOver ? GuiState.Normal : isHeld ? GuiState.Active : GuiState.Hover;
        Show(area, content, style ?? Skin.Button, isOn ? state + (int)GuiState.OnNormal : state);
        // Flips only in the MouseUp pass, where HeldControl is still set because RunPasses clears
        // it afterwards.
        return isOn ^ (isHeld && isOver && Event.Type == GuiEventType.MouseUp);
    }

    public static float Slider(Rect area, float value, float min, float max) =>
        Maths.Lerp(min, max, Track(area, 0, Maths.InverseLerp(min, max, value), area.Height, Skin.HorizontalScrollbar));

    /// <summary>
    /// Starts a clipped view of content of a size and returns the new scroll. A bar shows when needed or forced.
    /// </summary>
    public static Vector2 BeginScrollView(Rect area, Vector2 scroll, Vector2 content, bool showH = false, bool showV = false)
    {
        var bars = new Vector2(Skin.VerticalScrollbar.MinSize.X, Skin.HorizontalScrollbar.MinSize.Y);
        showV |= content.Y > area.Height;
        showH |= content.X > area.Width - (showV ? bars.X : 0);
        // The lower bar takes height, so this is tested again: in a 100 by 100 area with bars of
        // 10, content of 120 by 95 needs the lower bar, which leaves 90 and so calls for the side
        // bar too.
        showV |= content.Y > area.Height - (showH ? bars.Y : 0);
        var view = new Rect(area.Position, area.Size - new Vector2(showV ? bars.X : 0, showH ? bars.Y : 0));
        if (Event.Type == GuiEventType.Scroll && GuiSurface.IsUnderPointer(area))
            scroll -= Input.Scroll * UnitsPerNotch;

        // Both bars run even when hidden, so that later controls keep their numbers.
        scroll.X = Scrollbar(view with { Y = view.YMax, Height = bars.Y }, 0, scroll.X, content.X, showH);
        scroll.Y = Scrollbar(view with { X = view.XMax, Width = bars.X }, 1, scroll.Y, content.Y, showV);
        GuiSurface.Push(view, scroll);
        return scroll;
    }

    public static void EndScrollView() => GuiSurface.Pop();

    private static float Scrollbar(Rect area, int axis, float scroll, float content, bool isShown)
    {
        var length = area.Size[axis];
        var hidden = Math.Max(content - length, 0);
        // A view of 200 on content of 800 hides 600 and gets a thumb of 50, though never one
        // shorter than the bar is thick.
        var thumb = hidden > 0 ? Math.Max(length * length / content, area.Size[1 - axis]) : length;
        var style = axis == 0 ? Skin.HorizontalScrollbar : Skin.VerticalScrollbar;
        return hidden * Track(isShown ? area : Rect.Zero, axis, Maths.InverseLerp(0, hidden, scroll), thumb, style);
    }

    /// <summary>A thumb that slides along an axis; takes and returns its place from 0 to 1.</summary>
    private static float Track(Rect area, int axis, float place, float thumbLength, GuiStyle style)
    {
        var (isHeld, travel) = (Hold(NextControl(), area), area.Size[axis] - thumbLength);
        // Centres the thumb on the pointer: 100 along a track of 200 with a thumb of 50 gives 75 /
        // 150, or 0.5. A hidden bar has no positive travel and keeps its place.
        if (isHeld && travel > 0)
            place = Maths.Clamp01((Pointer[axis] - area.Position[axis] - thumbLength / 2) / travel);

        var (corner, size) = (area.Position, area.Size);
        corner[axis] += place * travel;
        size[axis] = thumbLength;
        style.Draw(area);
        Skin.Button.Draw(new Rect(corner, size), state: isHeld ? GuiState.Active : GuiState.Normal);
        return place;
    }

    /// <summary>Lets a control take a press, and says whether it has the pointer.</summary>
    private static bool Hold(int control, Rect area)
    {
        if (Enabled && Event.Type == GuiEventType.MouseDown && GuiSurface.IsUnderPointer(area))
        {
            // Using up the press keeps overlapping controls that are asked for later from taking
            // it.
            Game.HeldControl = control;
            UseEvent();
        }
        return Game.HeldControl == control;
    }

    private static void Show(Rect area, GuiContent content, GuiStyle style, GuiState state)
    {
        if (content.Tooltip.Length > 0 && GuiSurface.IsUnderPointer(area))
            Tooltip = content.Tooltip;
        style.Draw(area, content, state);
    }
}
