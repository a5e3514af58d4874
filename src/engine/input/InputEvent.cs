namespace Quil.Engine;

internal enum InputEventKind
{
    MouseMove,
    MouseButton,
    Scroll,
    Touch,
    Key,
    Stick,
    Character,
    ReleaseAll,
}

/// <summary>Something that a device did, for <see cref="Input.Post"/>. Positions are pixels from the bottom left.</summary>
public readonly struct InputEvent
{
    internal InputEventKind Kind { get; private init; }

    internal int Code { get; private init; }

    internal bool IsDown { get; private init; }

    internal Vector2 Vector { get; private init; }

    internal Touch Touch { get; private init; }

    public static InputEvent MouseMove(Vector2 position) => new() { Kind = InputEventKind.MouseMove, Vector = position };

    /// <summary>Button 0 is the left one, 1 the right, 2 the middle.</summary>
    public static InputEvent MouseButton(int button, bool down) =>
        new() { Kind = InputEventKind.MouseButton, Code = button, IsDown = down };

    public static InputEvent Scroll(Vector2 notches) => new() { Kind = InputEventKind.Scroll, Vector = notches };

    public static InputEvent Touched(Touch touch) => new() { Kind = InputEventKind.Touch, Touch = touch };

    public static InputEvent KeyChange(Key key, bool down) => new() { Kind = InputEventKind.Key, Code = (int)key, IsDown = down };

    /// <summary>The gamepad's stick, from -1 to 1 with up positive.</summary>
    public static InputEvent Stick(Vector2 tilt) => new() { Kind = InputEventKind.Stick, Vector = tilt };

    public static InputEvent Character(char character) => new() { Kind = InputEventKind.Character, Code = character };

    /// <summary>The window lost the focus and will not hear of buttons going up.</summary>
    public static InputEvent ReleaseAll() => new() { Kind = InputEventKind.ReleaseAll };
}
