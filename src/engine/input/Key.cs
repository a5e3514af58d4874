namespace Quil.Engine;

/// <summary>A key of the keyboard or a button of a gamepad or remote control. Escape is the back key of all three.</summary>
public enum Key
{
    None,
    Escape, Enter, Space, Tab, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    A, D, S, W,
    PadLeft, PadRight, PadUp, PadDown, PadConfirm,

    /// <summary>Any key that has no meaning of its own.</summary>
    Other,
}
