namespace Quil.Engine;

/// <summary>A clock that moves only with the frames, by the same step each time.</summary>
public sealed class FixedClock : IClock
{
    public double Step { get; set; } = 1.0 / 60;

    /// <summary>The date at which the run begins.</summary>
    public DateTime Origin { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public double Elapsed { get; private set; }

    public DateTime UtcNow => Origin.AddSeconds(Elapsed);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);

    public bool IsFixed => true;

    public double NextFrame()
    {
        Elapsed += Step;
        return Step;
    }
}
