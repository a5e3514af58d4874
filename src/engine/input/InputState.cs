namespace Quil.Engine;

/// <summary>
/// Turns the queue of events into the state of one frame. An event that would hide an earlier one of the same frame waits,
/// with all behind it, for the next: so the quickest click is seen as held, where it began, and then as released.
/// </summary>
internal sealed class InputState
{
    public readonly Queue<InputEvent> Queue = new();
    public readonly List<Touch> Touches = [];
    public ButtonSet Mouse;
    public ButtonSet Keys;
    public Vector2 Position;
    public Vector2 Scroll;
    public Vector2 Stick;
    public string Typed = "";
    public bool MultiTouch = true;

    /// <summary>The first finger down, as button 0.</summary>
    public ButtonSet Finger;

    private int fingerId;
    private bool dragged;

    public void NextFrame()
    {
        Mouse.ClearEdges();
        Keys.ClearEdges();
        Finger.ClearEdges();
        (Scroll, Typed, dragged) = (default, "", false);

        Touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary };

        while (Queue.TryPeek(out var next) && TryApply(next))
            Queue.Dequeue();
    }

    private bool TryApply(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMove:
                return TryMove(input.Vector);
            case InputEventKind.MouseButton:
                return (input.IsDown || !dragged) && Mouse.TrySet(input.Code, input.IsDown);
            case InputEventKind.Touch:
                return TryTouch(input.Touch);
            case InputEventKind.Key:
                return Keys.TrySet(input.Code, input.IsDown);
            case InputEventKind.Scroll:
                Scroll += input.Vector;
                return true;
            case InputEventKind.Stick:
                Stick = input.Vector;
                return true;
            case InputEventKind.Character:
                Typed += (char)input.Code;
                return true;
            default:
                return TryReleaseAll();
        }
    }

    private bool TryMove(Vector2 position)
    {
        if (position == Position)
            return true;

        if ((Mouse.Down | Mouse.Up) != 0)
            return false;

        Position = position;
        dragged = Mouse.Held != 0;
        return true;
    }

    private bool TryTouch(Touch touch)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Id != touch.Id)
            index--;

        if (index >= 0)
        {
            if (Touches[index].Phase is TouchPhase.Began || Touches[index].IsOver)
                return false;

            Touches[index] = touch.IsOver ? touch : touch with { Phase = TouchPhase.Moved };
        }
        else if (touch.Phase == TouchPhase.Began && (MultiTouch || Finger.Held == 0))
        {
            if (Finger.Held == 0)
            {
                if (!Finger.TrySet(0, true))
                    return false;
                fingerId = touch.Id;
            }

            Touches.Add(touch);
        }

        if (Finger.Held != 0 && touch.Id == fingerId)
        {
            Position = touch.Position;
            Finger.TrySet(0, !touch.IsOver);
        }

        return true;
    }

    private bool TryReleaseAll()
    {
        if ((Mouse.Down | Keys.Down) != 0)
            return false;

        for (var i = 0; i < Touches.Count; i++)
        {
            if (!Touches[i].IsOver && !TryTouch(Touches[i] with { Phase = TouchPhase.Canceled }))
                return false;
        }

        Mouse.Up |= Mouse.Held;

        // Keys get no edge: the back key acts on release, and leaving the window must not count as one.
        (Mouse.Held, Keys.Held, Stick) = (0, 0, default);
        return true;
    }
}
