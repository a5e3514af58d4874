/*
 * Shows a movable, resizable window whose content comes from callbacks or from overrides of
 * DrawBody and DrawToolbar. Draw saves the interface's colours and scale, sets its own, hands
 * DrawContent to the engine's window call and puts the old values back. DrawContent runs the
 * resize gesture first and the drag gesture last, with toolbar and body between them. Both
 * gestures keep their start in resizeStart, so only one may run at a time. The window's rectangle
 * is in interface units of the last adopted scale, not in pixels.
 */
using Quil.ToolKit.Utilities.Screen;
using EngineGui = Quil.Engine.Gui;

namespace Quil.ToolKit.Utilities.Gui.Utilities;

/// <summary>A debug window that is moved by its body, resized by its corner, and closed by shrinking it to nothing.</summary>
public class GuiWindow
{
    private static State Game => GameInstance.Current.Get<State>();

    public static bool CenterOnShow { get => Game.CenterOnShow; set => Game.CenterOnShow = value; }

    /// <summary>The power of two, from -1 to 1, by which the user has scaled all windows.</summary>
    public static float guiScaleFactor { get => Game.guiScaleFactor; set => Game.guiScaleFactor = value; }

    private static readonly Vector2 visibleWindowOffset = new(12, 12);

    public int id;
    public string title = "window";
    public Rect windowRect = new(0, 0, 96, 96);
    public bool is_visible;
    public bool modal;
    public Action<GuiWindow>? BodyCallback;
    public Action<GuiWindow>? ToolbarCallback;
    public object? object_data;

    /// <summary>The closing gesture only sets <see cref="attemptToClose"/>; the owner closes.</summary>
    public bool manualClose;
    /// <summary>
    /// True while letting go of the corner would close the window. Draw reads it before the content
    /// sets it anew, so the fading follows one pass behind.
    /// </summary>
    public bool mayClose;
    /// <summary>
    /// Set in the pass that ends the gesture and cleared when the content is next drawn, so an
    /// owner using manualClose should look right after Draw.
    /// </summary>
    public bool attemptToClose;
    public Vector2 scrollPosition;
    /// <summary>
    /// Bounds the size while resizing only; the size the pointer asks for may go below it, which is
    /// how the closing gesture is recognised.
    /// </summary>
    public Vector2 minWindowSize = new(96, 96);

    /// <summary>
    /// Made once in the constructor, so that Draw creates no delegate in each pass.
    /// </summary>
    private readonly Action drawContent;
    private bool isResizing;
    private bool isDragging;

    // The pointer when a gesture began, and the window's size or place then.
    private Rect resizeStart;
    /// <summary>
    /// The scale in which windowRect is expressed. Negative means none yet, and then the first Draw
    /// adopts a scale without converting the rectangle.
    /// </summary>
    private float last_gui_scale = -1;

    public GuiWindow(Action<GuiWindow>? bodyCallback = null, Action<GuiWindow>? toolbarCallback = null)
    {
        (BodyCallback, ToolbarCallback, drawContent) = (bodyCallback, toolbarCallback, DrawContent);
        id = GetHashCode();
    }

    /// <summary>Pixels to an interface unit: twenty units are half a centimetre, times the user's choice.</summary>
    public static float GuiScaleFactor =>
        PlatformUtils.PixelsPerCm * 0.5f / 20 * MathF.Pow(2, guiScaleFactor = Math.Clamp(guiScaleFactor, -1, 1));

    public Color GUI_backgroundColor { get; set; }

    public Color GUI_color { get; set; }

    public Color GUI_contentColor { get; set; }

    /// <summary>
    /// Either sign ends a gesture: the release event, or a pointer no longer held when that event
    /// did not come this way.
    /// </summary>
    private static bool GestureGoesOn => EngineGui.Event.Type != GuiEventType.MouseUp && Input.PointerHeld;

    public void Show()
    {
        // Showing a window that is already visible must not move it.
        if (!is_visible && CenterOnShow)
            Center();
        is_visible = true;
    }

    public void Hide() => is_visible = false;

    public void Center()
    {
        // The last adopted scale comes first because windowRect is still in its units; AdoptScale
        // converts the centred place later. At scale 2, a display 1920 pixels wide is 960 units,
        // so a window of 96 goes to x = 432.
        var scale = last_gui_scale > 0 ? last_gui_scale : GuiScaleFactor;
        windowRect.Position = (new Vector2(Display.Width, Display.Height) / scale - windowRect.Size) / 2;
    }

    /// <summary>Call this in every pass of the interface.</summary>
    public void Draw()
    {
        if (!is_visible)
            return;

        var outerScale = EngineGui.Scale;
        (GUI_backgroundColor, GUI_color, GUI_contentColor) = (EngineGui.BackgroundColor, EngineGui.Color, EngineGui.ContentColor);
        // Fades by alpha alone, starting from the saved colours, so the call with 1 below brings
        // them back exactly.
        SetColors(mayClose ? 0.5f : 1);
        EngineGui.Scale = AdoptScale(GuiScaleFactor);
        EngineGui.Window(id, windowRect, title, drawContent, modal);
        EngineGui.Scale = outerScale;
        SetColors(1);
    }

    public virtual void DrawBody()
    {
        if (BodyCallback is null)
            return;
        scrollPosition = GuiLayout.BeginScrollView(scrollPosition);
        BodyCallback(this);
        GuiLayout.EndScrollView();
    }

    public virtual void DrawToolbar()
    {
        if (ToolbarCallback is null)
            return;
        GuiLayout.BeginHorizontal();
        ToolbarCallback(this);
        GuiLayout.EndHorizontal();
    }

    private void SetColors(float opacity)
    {
        var fade = Color.White.WithAlpha(opacity);
        (EngineGui.BackgroundColor, EngineGui.Color, EngineGui.ContentColor) =
            (GUI_backgroundColor * fade, GUI_color * fade, GUI_contentColor * fade);
    }

    /// <summary>Keeps the window's place and size on the screen when the unit changes.</summary>
    private float AdoptScale(float scale)
    {
        // Units times scale are pixels, and those stay the same: going from scale 1 to 2, an x of
        // 100 becomes 50.
        if (last_gui_scale > 0 && scale != last_gui_scale)
            windowRect = new Rect(windowRect.Position * last_gui_scale / scale, windowRect.Size * last_gui_scale / scale);
        return last_gui_scale = scale;
    }

    private void DrawContent()
    {
        // The corner must see a press before the content does, and dragging comes last so that
        // controls in the toolbar and body meet the press first.
        HandleResize();
        DrawToolbar();
        DrawBody();
        HandleDrag();
    }

    private void HandleResize()
    {
        mayClose = attemptToClose = false;
        var style = Game.StyleWindowResize ??= EngineGui.Skin.Button;
        var side = style.Measure(Game.GcDrag, 100).Y;
        var corner = new Rect(windowRect.Width - side, windowRect.Height - side, side, side);
        // The margin widens the handle only up and to the left, so it still ends at the window's
        // corner.
        var handle = SplitRect.Grow(corner, style.Margin.X, style.Margin.Y, 0, 0);
        if (isResizing)
        {
            // Reckoned from the start of the gesture, not from the last pass, so limiting the size
            // to its minimum leaves no error behind.
            Resize(resizeStart.Size + EngineGui.Pointer - resizeStart.Position, closeRadius: side);
        }
        else if (EngineGui.Event.Type == GuiEventType.MouseDown && handle.Contains(EngineGui.Pointer))
        {
            (isResizing, resizeStart) = (true, new Rect(EngineGui.Pointer, windowRect.Size));
        }

        var background = EngineGui.BackgroundColor;
        EngineGui.BackgroundColor = Color.Clear;
        EngineGui.Button(handle, Game.GcDrag, style);
        EngineGui.BackgroundColor = background;
    }

    private void Resize(Vector2 wanted, float closeRadius)
    {
        // A window of 200 by 150 gripped at (195, 145) and pulled to (10, 10) asks for (15, 15).
        // That is about 4.2 from the offset, so a handle with a side of 20 would count it as
        // closing.
        mayClose = Vector2.Distance(wanted, visibleWindowOffset) <= closeRadius;
        isResizing = GestureGoesOn;
        attemptToClose = mayClose && !isResizing;
        if (isResizing)
        {
            windowRect.Size = Vector2.Max(minWindowSize, wanted);
        }
        else if (attemptToClose && !manualClose)
        {
            Hide();
            // Shrinking was only the gesture; the next Show should bring back the size from before
            // it.
            windowRect.Size = resizeStart.Size;
        }
    }

    private void HandleDrag()
    {
        if (isResizing)
            return;

        isDragging &= GestureGoesOn;
        if (isDragging)
        {
            // The pointer is relative to the window, which moves with it. A grip at x = 30 that
            // now reads 35 shifts the window by 5, after which the pointer reads 30 again, so
            // resizeStart must stay unchanged.
            windowRect.Position += EngineGui.Pointer - resizeStart.Position;
        }
        else if (EngineGui.Event.Type == GuiEventType.MouseDown
            && new Rect(Vector2.Zero, windowRect.Size).Contains(EngineGui.Pointer))
        {
            (isDragging, resizeStart) = (true, new Rect(EngineGui.Pointer, windowRect.Position));
            EngineGui.UseEvent();
        }
    }

    private sealed class State
    {
        public bool CenterOnShow;
        public float guiScaleFactor;
        public readonly GuiContent GcDrag = new("//", "drag to resize");
        public GuiStyle? StyleWindowResize;
    }
}
