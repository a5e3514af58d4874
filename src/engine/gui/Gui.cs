namespace Quil.Engine;

/// <summary>
/// Immediate-mode windows for debugging, y down. <see cref="Pass"/> is raised once for each input event of a frame and
/// once more to draw; every pass must ask for the same controls in the same order.
/// </summary>
public static partial class Gui
{
    private static State Game => GameInstance.Current.Get<State>();

    public static event Action? Pass
    {
        add => Game.Pass += value;
        remove => Game.Pass -= value;
    }

    public static GuiEvent Event { get => Game.Event; private set => Game.Event = value; }

    public static GuiSkin Skin { get => Game.Skin ??= new GuiSkin(); set => Game.Skin = value; }

    /// <summary>
    /// Pixels to an interface unit. Like the colours and <see cref="Enabled"/>, it starts afresh with each pass.
    /// </summary>
    public static float Scale { get => Game.Scale; set => Game.Scale = value; }

    public static Color Color { get => Game.Color; set => Game.Color = value; }

    public static Color BackgroundColor { get => Game.BackgroundColor; set => Game.BackgroundColor = value; }

    public static Color ContentColor { get => Game.ContentColor; set => Game.ContentColor = value; }

    /// <summary>Whether controls take input.</summary>
    public static bool Enabled { get => Game.Enabled; set => Game.Enabled = value; }

    /// <summary>The tooltip of the control under the pointer, once that control has been drawn.</summary>
    public static string Tooltip { get => Game.Tooltip; private set => Game.Tooltip = value; }

    /// <summary>The pointer, in the coordinates of the current window or scroll view.</summary>
    public static Vector2 Pointer => GuiSurface.Pointer;

    /// <summary>Keeps the current event from the controls that follow.</summary>
    public static void UseEvent() => Event = Event with { Type = GuiEventType.Used };

    /// <summary>Shows a window and lays out its content. Presses go to the last one shown, or to a modal one alone.</summary>
    public static void Window(int id, Rect area, string title, Action content, bool modal = false)
    {
        var (outerEvent, outerControl) = (Event, Game.LastControl);
        var isCovered = Event.Type is GuiEventType.MouseDown or GuiEventType.Scroll && Game.FrontWindow != id;
        if (isCovered)
            UseEvent();
        if (Event.Type == GuiEventType.Repaint)
            Game.Windows.Add((id, new Rect(area.Position * Scale, area.Size * Scale), modal));

        var (padding, titleHeight) = (Skin.Window.Padding, Skin.Window.Measure("|").Y);
        Game.LastControl = id << 16;
        GuiSurface.Push(area);
        Skin.Window.Draw(new Rect(Vector2.Zero, area.Size), title);
        GuiLayout.BeginArea(Rect.MinMax(padding.X, titleHeight, area.Width - padding.X, area.Height - padding.Y));
        content();
        GuiLayout.EndArea();
        GuiSurface.Pop();
        Game.LastControl = outerControl;
        if (isCovered)
            Event = outerEvent;
    }

    internal static int NextControl() => ++Game.LastControl;

    internal static bool HasWindowAt(Vector2 screenPoint) => WindowAt(ToPixel(screenPoint)) is not null;

    internal static void RunPasses()
    {
        if (Game.Pass is null)
        {
            Game.Windows.Clear();
            return;
        }

        Game.FrontWindow = WindowAt(ToPixel(Input.PointerPosition));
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
            Game.HeldControl = 0;

        Game.Windows.Clear();
        using (Immediate.ProjectPixels())
            Run(GuiEventType.Repaint);
    }

    private static void Run(GuiEventType type)
    {
        Event = new GuiEvent(type, ToPixel(Input.PointerPosition));
        Color = BackgroundColor = ContentColor = Color.White;
        (Scale, Enabled, Tooltip, Game.LastControl) = (1, true, "", 0);
        GuiSurface.Reset();
        GuiLayout.Reset();
        Guard.Raise(Game.Pass);
    }

    private static Vector2 ToPixel(Vector2 screenPoint) => new(screenPoint.X, Display.Height - screenPoint.Y);

    private static int? WindowAt(Vector2 pixel)
    {
        int? found = null;
        foreach (var (id, pixels, isModal) in Game.Windows)
        {
            if (isModal)
                return id;
            if (pixels.Contains(pixel))
                found = id;
        }
        return found;
    }

    private sealed class State
    {
        public Action? Pass;
        public GuiSkin? Skin;
        public GuiEvent Event;
        public float Scale = 1;
        public Color Color = Color.White;
        public Color BackgroundColor = Color.White;
        public Color ContentColor = Color.White;
        public bool Enabled = true;
        public string Tooltip = "";
        public readonly List<(int Id, Rect Pixels, bool IsModal)> Windows = [];
        public int? FrontWindow;
        public int LastControl;
        public int HeldControl;
        public int KeyboardControl;
        public readonly Dictionary<int, GuiTextEditor> Editors = [];
        public readonly Dictionary<string, int> NamedControls = [];
    }
}
