/*
 * Draws one text as a single button that fills the window, so pressing it anywhere closes the
 * window. ShowContent stores the trimmed text and its colour before it asks the overlay to show
 * the window, and each later draw reads both fields.
 */
using Quil.ToolKit.Utilities.Gui.Utilities;

namespace Quil.Legacy.ToolKit;

public sealed partial class DebugGUI
{
    /// <summary>Shows one text until it is pressed.</summary>
    public sealed class InfoboxWindow : GuiWindow
    {
        public string content = "";
        public Color color = Color.White;

        private readonly DebugGUI debug_gui;

        public InfoboxWindow(DebugGUI overlay)
        {
            (debug_gui, title, windowRect) = (overlay, "Info", new Rect(0, 0, 200, 200));
            BodyCallback = _ => DrawText();
            Center();
        }

        private static GuiStyle btn_style =>
            GameInstance.Current.Get<Styles>().Button ??= Gui.Skin.Button with { Margin = default, WordWrap = true };

        public void ShowContent(string content, Color color)
        {
            (this.content, this.color) = (content.Trim(), color);
            debug_gui.Show(this);
        }

        private void DrawText()
        {
            var outer = Gui.ContentColor;
            // Multiplied into the colour in force, so an outer tint still counts, and restored
            // below so that the tint does not reach whatever is drawn next.
            Gui.ContentColor *= color;
            if (GuiLayout.Button(content, btn_style, fillHeight: true))
                Hide();
            Gui.ContentColor = outer;
        }

        /// <summary>The window's style, made once in each game from its skin.</summary>
        private sealed class Styles
        {
            public GuiStyle? Button;
        }
    }
}
