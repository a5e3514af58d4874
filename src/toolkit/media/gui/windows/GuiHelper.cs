/*
 * Draws and measures pieces of immediate-mode interface for callers who pass rectangles and styles
 * in every pass. What must outlast a call, namely the stored event, the tooltip's clock and one
 * reusable content, sits in a State taken from the current GameInstance. TextSize and the
 * scrollbar measures fill that same content, so a content obtained earlier has changed by the time
 * they return. GridView and GridViewGoTo must be given the same cell, since both work out
 * positions from its size plus its gaps.
 */
using EngineGui = Quil.Engine.Gui;

namespace Quil.ToolKit.Utilities.Gui.Utilities;

/// <summary>Grids, tooltips, measures and other conveniences for immediate-mode windows.</summary>
public static class GuiHelper
{
    private static State Game => GameInstance.Current.Get<State>();

    public static GuiEvent StoredEvent { get => Game.StoredEvent; private set => Game.StoredEvent = value; }

    public static void StoreState() => StoredEvent = EngineGui.Event;

    /// <summary>A scrolling grid that asks only for the cells in view. A negative count is one stretched column or row.</summary>
    /// <param name="cell">The gaps between cells as x and y, and a cell's size.</param>
    public static Vector2 GridView(
        Rect rect, Vector2 scroll, Rect cell, int nX, int nY, bool showH, bool showV, Action<Rect, int, int> callback)
    {
        var (columns, rows, hasCells) = (Math.Max(nX, 1), Math.Max(nY, 1), nX != 0 && nY != 0);
        // The distance from one cell's corner to the next. No gap follows the last cell, so the
        // content gives one back: five columns of 20 with gaps of 4 are 24 * 5 - 4 = 116 wide.
        var step = cell.Size + cell.Position;
        var content = hasCells ? Vector2.Max(step * new Vector2(columns, rows) - cell.Position, Vector2.One) : Vector2.One;
        scroll = EngineGui.BeginScrollView(rect, scroll, content, showH, showV);
        if (hasCells)
        {
            // Only the drawn size stretches. The content keeps the cell's own size, so a stretched
            // column adds no scrolling, and it is never narrower than the cell.
            var size = new Vector2(
                nX < 0 ? Math.Max(cell.Width, rect.Width - ScrollbarWidth()) : cell.Width,
                nY < 0 ? Math.Max(cell.Height, rect.Height - ScrollbarHeight()) : cell.Height);
            var (firstColumn, lastColumn) = InView(scroll.X, rect.Width, step.X, columns);
            var (firstRow, lastRow) = InView(scroll.Y, rect.Height, step.Y, rows);
            for (var row = firstRow; row <= lastRow; row++)
            {
                for (var column = firstColumn; column <= lastColumn; column++)
                    callback(new Rect(step * new Vector2(column, row), size), column, row);
            }
        }
        EngineGui.EndScrollView();
        return scroll;
    }

    /// <summary>The nearest scroll of a <see cref="GridView"/> that shows a cell.</summary>
    public static Vector2 GridViewGoTo(Rect rect, Vector2 scroll, Rect cell, int x, int y)
    {
        var corner = (cell.Size + cell.Position) * new Vector2(x, y);
        // The inner bound brings the cell's far edge into view, the outer one its near edge, which
        // wins if the cell is larger than the view. With a step of 24, a cell of 20 and a view of
        // 100, column 10 turns a scroll of 0 into 160 and one of 300 into 240.
        return x < 0 || y < 0 ? scroll : Vector2.Min(Vector2.Max(scroll, corner + cell.Size - rect.Size), corner);
    }

    /// <summary>Draws the tooltip above the pointer once it has been there for <paramref name="delay"/> seconds.</summary>
    public static void DisplayTooltip(float delay)
    {
        if (EngineGui.Event.Type != GuiEventType.Repaint)
            return;

        EngineGui.Enabled = true;
        if (EngineGui.Tooltip.Length == 0)
        {
            // Each repaint without a tooltip restarts the clock, so going straight from one
            // tooltip to another does not bring the delay back.
            Game.Tooltip_time = Time.RealSinceStart;
        }
        else if (Time.RealSinceStart > Game.Tooltip_time + delay)
        {
            var size = TextSize(EngineGui.Skin.Label, EngineGui.Tooltip);
            // The display is measured in pixels and the pointer in interface units, hence the
            // division. Near the right edge the box slides left to stay visible.
            var left = Math.Min(EngineGui.Pointer.X, Display.Width / EngineGui.Scale - size.X);
            var box = new Rect(left, EngineGui.Pointer.Y - size.Y, size.X, size.Y);
            EngineGui.Skin.Window.Draw(SplitRect.Grow(box, 3));
            EngineGui.Label(box, Content(EngineGui.Tooltip));
        }
    }

    public static float ScrollbarWidth(GuiSkin? skin = null) => (skin ?? EngineGui.Skin).VerticalScrollbar.Measure(Content("")).X;

    public static float ScrollbarHeight(GuiSkin? skin = null) =>
        (skin ?? EngineGui.Skin).HorizontalScrollbar.Measure(Content("")).Y;

    /// <summary>In whole units. <paramref name="surround"/> leaves out the style's padding and counts outer spaces.</summary>
    public static Vector2 TextSize(GuiStyle style, string? s, bool surround = false)
    {
        // An empty text has no width but keeps the height of a line. For surround, the dashes
        // guard the outer spaces and their own width, padding included, is taken off again; "with"
        // binds before the minus, so the height stays whole.
        var size = string.IsNullOrEmpty(s) ? style.Measure(Content("|")) with { X = 0 }
            : surround ? style.Measure(Content($"-{s}-")) - style.Measure(Content("--")) with { Y = 0 }
            : style.Measure(Content(s));
        return new Vector2(MathF.Round(size.X), MathF.Round(size.Y));
    }

    /// <summary>
    /// The height is that of the plain text, whatever surround says.
    /// </summary>
    public static void TextSize(GuiStyle style, string? s, out int w, out int h, bool surround = false) =>
        (w, h) = (TextWidth(style, s, surround), TextHeight(style, s));

    public static int TextWidth(GuiStyle style, string? s, bool surround = false) => (int)TextSize(style, s, surround).X;

    public static int TextHeight(GuiStyle style, string? s) => (int)TextSize(style, s).Y;

    /// <summary>One shared content, which the next call overwrites.</summary>
    public static GuiContent Content(string text, string tooltip = "") => Content(text, null, tooltip);

    /// <summary>
    /// All three parts are replaced, so nothing of the last use shows through. Use the result
    /// before asking for another or measuring a text.
    /// </summary>
    public static GuiContent Content(string text, Texture? image, string tooltip)
    {
        (Game.Gui_content.Text, Game.Gui_content.Image, Game.Gui_content.Tooltip) = (text, image, tooltip);
        return Game.Gui_content;
    }

    public static GuiTextEditor? GetTextEditor(int controlID) => EngineGui.EditorOf(controlID);

    public static GuiTextEditor? GetTextEditor() => GetTextEditor(EngineGui.KeyboardControl);

    public static GuiTextEditor? GetTextEditor(string name)
    {
        // The editor is looked up by the focused control's number, so the named control borrows
        // the focus for the lookup and the former one gets it back.
        var focused = EngineGui.KeyboardControl;
        EngineGui.FocusControl(name);
        var editor = GetTextEditor();
        EngineGui.KeyboardControl = focused;
        return editor;
    }

    public static Texture2D ColorTexture(Color color) => GuiSkin.Swatch(color);

    /// <summary>Gives a style one background in all its states.</summary>
    public static Texture SetStyleBackground(GuiStyle style, Texture texture)
    {
        foreach (var state in Enum.GetValues<GuiState>())
            style[state] = texture;
        return texture;
    }

    public static Texture SetStyleBackground(GuiStyle style, Color color) => SetStyleBackground(style, ColorTexture(color));

    /// <summary>
    /// Both ends are inclusive. With a step of 24, a scroll of 50 and a view of 100, the floor of
    /// 2.08 is 2 and the ceiling of 6.25 is 7: rounding outward may add a cell just past the edge
    /// but misses none in view. The count must be at least 1, or Clamp throws.
    /// </summary>
    private static (int First, int Last) InView(float scroll, float view, float step, int count) =>
        (Math.Clamp(Maths.FloorToInt(scroll / step), 0, count - 1),
            Math.Clamp(Maths.CeilToInt((scroll + view) / step), 0, count - 1));

    private sealed class State
    {
        public GuiEvent StoredEvent;
        public readonly GuiContent Gui_content = new();
        public float Tooltip_time;
    }
}
