namespace Glyphoro.Common;

/// <summary>
/// Swings its object between where it was enabled and twice the amplitude below that, on top of whatever else moves it.
/// </summary>
public sealed class SinusoidalIdle : Behaviour
{
    public float xMaxOffset;
    public float yMaxOffset;

    /// <summary>Half periods, in seconds.</summary>
    public float TX = 1;
    public float TY = 1;

    private float _xTime;
    private float _yTime;
    private Vector3 sinusOffsets;

    /// <summary>How far the swing moved the object in this frame.</summary>
    public Vector3 currentDifference { get; private set; }

    /// <summary>Takes on a swing, at the phase it has.</summary>
    public void Set(SinusoidalParamsContainer.SinusoidalParams swing) => (xMaxOffset, yMaxOffset, TX, TY) = swing;

    /// <summary>How far the swing will have moved the object after some more seconds.</summary>
    public Vector3 GetDifferencePosition(float period) => OffsetsAfter(period) - sinusOffsets;

    public Vector3 GetNextPosition(float period) => Transform.LocalPosition + GetDifferencePosition(period);

    protected override void OnEnable()
    {
        _xTime = _yTime = 0;
        currentDifference = sinusOffsets = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        _xTime = Advance(_xTime, TX);
        _yTime = Advance(_yTime, TY);
        var offsets = OffsetsAfter(0);
        (currentDifference, sinusOffsets) = (offsets - sinusOffsets, offsets);
        Transform.LocalPosition += currentDifference;
    }

    private static float Advance(float phase, float halfPeriod) =>
        phase + Time.Delta is var next && next >= 2 * halfPeriod ? next - 2 * halfPeriod : next;

    private static float Swing(float amplitude, float halfPeriods) => amplitude * MathF.Cos(MathF.PI * halfPeriods) - amplitude;

    private Vector3 OffsetsAfter(float seconds) =>
        new(Swing(xMaxOffset, (_xTime + seconds) / TX), Swing(yMaxOffset, (_yTime + seconds) / TY));
}
