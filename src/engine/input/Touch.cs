namespace Quil.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger or a pen on the screen. Positions are pixels from the bottom left.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position)
{
    public bool IsStylus { get; init; }

    /// <summary>1 is an ordinary press.</summary>
    public float Pressure { get; init; } = 1;

    /// <summary>The pen's angle to the screen, in radians; upright is a quarter turn.</summary>
    public float Altitude { get; init; } = MathF.PI / 2;

    /// <summary>The direction in which the pen leans, in radians.</summary>
    public float Azimuth { get; init; }

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
