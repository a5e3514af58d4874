namespace Quil.Engine;

/// <summary>Up to 64 buttons as bit masks: which are held, and which went down or up in this frame.</summary>
internal struct ButtonSet
{
    public ulong Held;
    public ulong Down;
    public ulong Up;

    public static ulong Bit(int index) => index is >= 0 and < 64 ? 1UL << index : 0;

    public void ClearEdges() => Down = Up = 0;

    /// <summary>False when the button has changed in this frame already, so that the change must wait for the next.</summary>
    public bool TrySet(int index, bool held)
    {
        var bit = Bit(index);
        if ((Held & bit) != 0 == held)
            return true;

        if (((Down | Up) & bit) != 0)
            return false;

        Held ^= bit;
        Down |= Held & bit;
        Up |= ~Held & bit;
        return true;
    }
}
