namespace Quil.Engine;

/// <summary>What a pass of the <see cref="Gui"/> is for.</summary>
public enum GuiEventType
{
    /// <summary>A control has taken the event, or it is meant for another window.</summary>
    Used,
    MouseDown,
    MouseUp,
    Scroll,
    Typing,
    Repaint,
}

/// <summary>The cause of a pass, with the pointer in pixels from the top left.</summary>
public readonly record struct GuiEvent(GuiEventType Type, Vector2 Pixel);
