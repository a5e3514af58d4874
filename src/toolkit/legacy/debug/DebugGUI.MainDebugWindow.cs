/*
 * Draws the tester's main panel as rows that act at once on the running game: pause and window
 * scale, frame rate, buttons for the other windows, and the scene loader. The rows write to
 * Time.Scale and to static values kept for each game, while other windows are opened through the
 * overlay's Show, which can centre them first.
 */
using Quil.ToolKit.Utilities.Gui.Utilities;

namespace Quil.Legacy.ToolKit;

public sealed partial class DebugGUI
{
    /// <summary>Pauses, shows the frame rate, opens the other windows and loads scenes.</summary>
    public sealed class MainDebugWindow : GuiWindow
    {
        private static MainDebugWindowKept Game => GameInstance.Current.Get<MainDebugWindowKept>();

        /// <summary>
        /// Kept as the slider's raw position and rounded only for use, so that dragging stays
        /// smooth between two scenes.
        /// </summary>
        public static float current_level { get => Game.current_level; set => Game.current_level = value; }

        private const float ScaleStep = 0.125f;

        private readonly DebugGUI debug_gui;

        public MainDebugWindow(DebugGUI overlay)
        {
            (debug_gui, title, windowRect) = (overlay, "Debug", new Rect(0, 0, 200, 200));
            current_level = Scenes.Active.Index;
            BodyCallback = _ =>
            {
                DrawPauseRow();
                DrawFrameRateRow();
                DrawWindowButtons();
                DrawSceneLoader();
            };
        }

        private static void DrawPauseRow()
        {
            GuiLayout.BeginHorizontal();
            // The factor is an exponent of two in GUIScaleFactor: -1 halves the size, 0 leaves it
            // and 1 doubles it. Eight presses lead from 0 to either end.
            if (GuiLayout.Button("<"))
                gui_scale_factor = Math.Max(gui_scale_factor - ScaleStep, -1);
            // Resuming sets the scale to 1, whatever it was before the pause.
            if (GuiLayout.Button(Time.Scale == 0 ? "Resume" : "Pause"))
                Time.Scale = Time.Scale == 0 ? 1 : 0;
            if (GuiLayout.Button(">"))
                gui_scale_factor = Math.Min(gui_scale_factor + ScaleStep, 1);
            GuiLayout.EndHorizontal();
        }

        private static void DrawFrameRateRow()
        {
            GuiLayout.BeginHorizontal();
            // The slider sets the seconds over which CountFrame averages; at 0 the rate is worked
            // out anew whenever the clock has advanced.
            fps_update_delay = GuiLayout.Slider(fps_update_delay, 0, 1);
            GuiLayout.Label(FormattableString.Invariant($"{fps,6:0.00}"));
            GuiLayout.EndHorizontal();
        }

        private static void DrawSceneLoader()
        {
            current_level = GuiLayout.Slider(current_level, 0, Scenes.All.Count - 1);
            // The label and the load share this rounded index, so 2.6 offers and loads scene 3.
            var level = (int)MathF.Round(current_level);
            if (GuiLayout.Button($"Load level {level}"))
                Scenes.Load(level);
        }

        private void DrawWindowButtons()
        {
            if (GuiLayout.Button("Logs"))
                debug_gui.Show(debug_gui.wndLogs);
            GuiLayout.BeginHorizontal();
            GuiLayout.Button("Scene");
            GuiLayout.Button("Object");
            GuiLayout.EndHorizontal();
            foreach (var window in debug_gui.extraWindows)
            {
                if (GuiLayout.Button(window.title))
                    debug_gui.Show(window);
            }
        }
    }

    private sealed class MainDebugWindowKept
    {
        public float current_level;
    }
}
