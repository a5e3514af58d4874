using Quil.ToolKit.Singletons;

namespace Quil.ToolKit.LegacyInput;

/// <summary>
/// A mouse in world space that copies the real pointer, or that a script drives. Its readers cannot tell which.
/// </summary>
public abstract class MouseEmulator<TSelf> : BehaviourSingleton<TSelf> where TSelf : MouseEmulator<TSelf>, new()
{
    private const int ButtonCount = 3;

    /// <summary>Copies the real pointer once a frame, over whatever was set.</summary>
    public bool UserInput = true;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly int[] deltas = new int[ButtonCount];

    public bool Button0 { get => held[0]; set => held[0] = value; }

    public bool Button1 { get => held[1]; set => held[1] = value; }

    public bool Button2 { get => held[2]; set => held[2] = value; }

    /// <summary>This frame's edge: 1 went down, -1 went up.</summary>
    public int Button0_Delta { get => deltas[0]; set => SetButtonDelta(0, value); }

    public int Button1_Delta { get => deltas[1]; set => SetButtonDelta(1, value); }

    public int Button2_Delta { get => deltas[2]; set => SetButtonDelta(2, value); }

    protected abstract Vector3 PointerInWorld { get; }

    public bool GetButton(int index) => CopyFor(index) && held[index];

    public bool GetButtonDown(int index) => CopyFor(index) && deltas[index] > 0;

    public bool GetButtonUp(int index) => CopyFor(index) && deltas[index] < 0;

    public void SetButton(int index, bool value)
    {
        if (IsButton(index))
            held[index] = value;
    }

    /// <summary>Sets this frame's edge: above 0 the button went down, below 0 up.</summary>
    public void SetButtonDelta(int index, int value)
    {
        if (IsButton(index))
            deltas[index] = Math.Sign(value);
    }

    public void ButtonOn(int id) => SetButton(id, true);

    public void ButtonOff(int id) => SetButton(id, false);

    public Vector3 GetPos()
    {
        CopyPointer();
        return Transform.Position;
    }

    public void SetPos(Vector3 position) => Transform.Position = position;

    protected override void OnUpdate() => CopyPointer();

    /// <summary>True the first time that it is asked in each step of the clock.</summary>
    protected abstract bool TakeTurn();

    private static bool IsButton(int index) => index is >= 0 and < ButtonCount;

    private bool CopyFor(int index)
    {
        CopyPointer();
        return IsButton(index);
    }

    private void CopyPointer()
    {
        if (!UserInput || !TakeTurn())
            return;

        for (var i = 0; i < ButtonCount; i++)
        {
            var now = InputMT.GetMouseButton(i);
            (deltas[i], held[i]) = (now.CompareTo(held[i]), now);
        }

        if (held[0] || held[1])
            SetPos(PointerInWorld);
    }
}
