/*
 * Draws the captured log as a column of buttons under a row of filter toggles. The four toggles
 * are kept once for each game, so they outlive a window, while filterTag belongs to one window. At
 * each draw Shows decides entry by entry what is listed, so a changed filter hides lines without
 * removing them; only Clear empties the list. A pressed entry goes to the overlay's info window
 * with its stack trace.
 */
using Quil.ToolKit.Utilities.Gui.Utilities;

namespace Quil.Legacy.ToolKit;

public sealed partial class DebugGUI
{
    /// <summary>Lists the captured lines that pass its filters; pressing one shows it whole.</summary>
    public sealed class LogsWindow : GuiWindow
    {
        private static LogsWindowKept Game => GameInstance.Current.Get<LogsWindowKept>();

        public static bool hide_Logs { get => Game.hide_Logs; set => Game.hide_Logs = value; }
        public static bool hide_Warnings { get => Game.hide_Warnings; set => Game.hide_Warnings = value; }
        public static bool hide_Errors { get => Game.hide_Errors; set => Game.hide_Errors = value; }
        public static bool use_tag_filter { get => Game.use_tag_filter; set => Game.use_tag_filter = value; }

        public string? filterTag;

        private readonly DebugGUI debug_gui;

        public LogsWindow(DebugGUI overlay)
        {
            (debug_gui, title, windowRect, minWindowSize.X) = (overlay, "Logs", new Rect(0, 0, 200, 200), 128);
            (ToolbarCallback, BodyCallback) = (_ => DrawFilters(), _ => DrawEntries());
            Center();
        }

        private static GuiStyle btn_style => Game.Button ??= Gui.Skin.Button with { Margin = default };

        private static GuiStyle EntryStyle => Game.Entry ??= btn_style with { Alignment = TextAlignment.Left };

        /// <summary>
        /// The entry's kind picks the one hide flag that applies, and then the tag must match. With
        /// filterTag "net" and the tag filter on, an entry without a tag is left out; with
        /// filterTag null, the tag does not matter.
        /// </summary>
        public bool Shows(in Log entry) =>
            !(entry.isError ? hide_Errors : entry.isWarning ? hide_Warnings : hide_Logs)
            && (filterTag is null || !use_tag_filter || entry.tag == filterTag);

        private void DrawFilters()
        {
            if (GuiLayout.Button("Clear", btn_style))
            {
                lock (logs)
                    logs.Clear();
            }

            use_tag_filter = Filter("#", use_tag_filter, Color.Green);
            // The field says hidden but the button says shown, hence the two negations: when
            // hidden is true the button is dim, a press returns true, and hidden becomes false.
            hide_Logs = !Filter(".", !hide_Logs, Log.color_log);
            hide_Warnings = !Filter("?", !hide_Warnings, Log.color_warning);
            hide_Errors = !Filter("!", !hide_Errors, Log.color_error);
        }

        private static bool Filter(string label, bool isOn, Color color)
        {
            var outer = (Gui.Color, Gui.ContentColor);
            Gui.Color *= Color.White.WithAlpha(isOn ? 1 : 0.5f);
            Gui.ContentColor *= color;
            // A press flips the state. The button was coloured for the old one, so the new look
            // appears at the next draw.
            isOn ^= GuiLayout.Button(label, btn_style);
            (Gui.Color, Gui.ContentColor) = outer;
            return isOn;
        }

        private void DrawEntries()
        {
            var outer = (Gui.BackgroundColor, Gui.ContentColor);
            Gui.BackgroundColor = Color.Clear;
            // HandleLog adds under this same lock, so other threads wait until the walk is over.
            // The drawing thread itself can still enter it and log; going from node to node copes
            // with that, where a foreach would throw.
            lock (logs)
            {
                for (var node = logs.First; node is not null; node = node.Next)
                {
                    var entry = node.Value;
                    // Starts from the outer colour each time, so the tints of earlier entries do
                    // not build up.
                    Gui.ContentColor = outer.ContentColor * (Color)entry.color;
                    if (Shows(entry) && GuiLayout.Button(entry.logString, EntryStyle))
                        debug_gui.wndInfobox.ShowContent($"{entry.logString}\n\n{entry.stackTrace}", entry.color);
                }
            }

            (Gui.BackgroundColor, Gui.ContentColor) = outer;
        }
    }

    private sealed class LogsWindowKept
    {
        public bool hide_Logs;
        public bool hide_Warnings;
        public bool hide_Errors;
        public bool use_tag_filter = true;
        public GuiStyle? Button;
        public GuiStyle? Entry;
    }
}
