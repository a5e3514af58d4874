namespace Quil.Engine;

/// <summary>
/// Immediate-mode windows for debugging, y down. <see cref="Pass"/> is raised once for each input event of a frame and
/// once more to draw; every pass must ask for the same controls in the same order.
/// </summary>
public static partial class Gui
{
    private static readonly List<(int Id, Rect Pixels, bool IsModal)> Windows = [];
    private static int? frontWindow;
    private static int lastControl;

    public static event Action? Pass;

    public static GuiEvent Event { get; private set; }

    public static GuiSkin Skin { get => field ??= new GuiSkin(); set; }

    /// <summary>
    /// Pixels to an interface unit. Like the colours and <see cref="Enabled"/>, it starts afresh with each pass.
    /// </summary>
    public static float Scale { get; set; } = 1;

    public static Color Color { get; set; } = Color.White;

    public static Color BackgroundColor { get; set; } = Color.White;

    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>Whether controls take input.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The tooltip of the control under the pointer, once that control has been drawn.</summary>
    public static string Tooltip { get; private set; } = "";

    /// <summary>The pointer, in the coordinates of the current window or scroll view.</summary>
    public static Vector2 Pointer => GuiSurface.Pointer;

    /// <summary>Keeps the current event from the controls that follow.</summary>
    public static void UseEvent() => Event = Event with { Type = GuiEventType.Used };

    /// <summary>Shows a window and lays out its content. Presses go to the last one shown, or to a modal one alone.</summary>
    public static void Window(int id, Rect area, string title, Action content, bool modal = false)
    {
        var (outerEvent, outerControl) = (Event, lastControl);
        var isCovered = Event.Type is GuiEventType.MouseDown or GuiEventType.Scroll && frontWindow != id;
        if (isCovered)
            UseEvent();
        if (Event.Type == GuiEventType.Repaint)
            Windows.Add((id, new Rect(area.Position * Scale, area.Size * Scale), modal));

        var (padding, titleHeight) = (Skin.Window.Padding, Skin.Window.Measure("|").Y);
        lastControl = id << 16;
        GuiSurface.Push(area);
        Skin.Window.Draw(new Rect(Vector2.Zero, area.Size), title);
        GuiLayout.BeginArea(Rect.MinMax(padding.X, titleHeight, area.Width - padding.X, area.Height - padding.Y));
        content();
        GuiLayout.EndArea();
        GuiSurface.Pop();
        lastControl = outerControl;
        if (isCovered)
            Event = outerEvent;
    }

    internal static int NextControl() => ++lastControl;

    internal static bool HasWindowAt(Vector2 screenPoint) => WindowAt(ToPixel(screenPoint)) is not null;

    internal static void RunPasses()
    {
        if (Pass is null)
        {
            Windows.Clear();
            return;
        }

        frontWindow = WindowAt(ToPixel(Input.PointerPosition));
        if (Input.PointerDown)
        {
            KeyboardControl = 0;
            Run(GuiEventType.MouseDown);
        }
        if (Input.PointerUp)
            Run(GuiEventType.MouseUp);
        if (Input.Scroll != Vector2.Zero)
            Run(GuiEventType.Scroll);
        if (KeyboardControl != 0)
            Run(GuiEventType.Typing);
        if (!Input.PointerHeld)
            heldControl = 0;

        Windows.Clear();
        using (Immediate.ProjectPixels())
            Run(GuiEventType.Repaint);
    }

    private static void Run(GuiEventType type)
    {
        Event = new GuiEvent(type, ToPixel(Input.PointerPosition));
        Color = BackgroundColor = ContentColor = Color.White;
        (Scale, Enabled, Tooltip, lastControl) = (1, true, "", 0);
        GuiSurface.Reset();
        GuiLayout.Reset();
        Guard.Raise(Pass);
    }

    private static Vector2 ToPixel(Vector2 screenPoint) => new(screenPoint.X, Display.Height - screenPoint.Y);

    private static int? WindowAt(Vector2 pixel)
    {
        int? found = null;
        foreach (var (id, pixels, isModal) in Windows)
        {
            if (isModal)
                return id;
            if (pixels.Contains(pixel))
                found = id;
        }
        return found;
    }
}
