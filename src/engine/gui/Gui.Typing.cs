namespace Quil.Engine;

/// <summary>What a text field holds between passes.</summary>
public sealed class GuiTextEditor
{
    public string Text { get; set; } = "";

    /// <summary>How many characters lie before the caret.</summary>
    public int Caret { get => Math.Clamp(field, 0, Text.Length); set; } = int.MaxValue;

    internal void ReadKeys()
    {
        var caret = Caret;
        if (Input.GetKeyDown(Key.Backspace) && caret > 0)
            Text = Text.Remove(--caret, 1);
        Text = Text.Insert(caret, Input.TypedText);
        Caret = caret + Input.TypedText.Length + (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
    }
}

public static partial class Gui
{

    /// <summary>The control that typing goes to, or 0.</summary>
    public static int KeyboardControl { get => Game.KeyboardControl; set => Game.KeyboardControl = value; }

    /// <summary>Gives the keyboard to the text field of that name, or to none.</summary>
    public static void FocusControl(string name) => KeyboardControl = Game.NamedControls.GetValueOrDefault(name);

    /// <summary>The state of a control that is a text field; otherwise null.</summary>
    public static GuiTextEditor? EditorOf(int control) => Game.Editors.GetValueOrDefault(control);

    /// <summary>One line of editable text; returns it as it now is.</summary>
    public static string TextField(Rect area, string text, string name = "")
    {
        var control = Game.NamedControls[name] = NextControl();
        var editor = Game.Editors[control] = EditorOf(control) ?? new GuiTextEditor();
        editor.Text = text;
        if (Hold(control, area))
            KeyboardControl = control;

        var hasFocus = KeyboardControl == control;
        if (hasFocus && Event.Type == GuiEventType.Typing)
            editor.ReadKeys();
        var shown = hasFocus ? editor.Text.Insert(editor.Caret, "|") : editor.Text;
        Show(area, shown, Skin.TextField, hasFocus ? GuiState.Focused : GuiState.Normal);
        return editor.Text;
    }
}
