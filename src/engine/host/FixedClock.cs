namespace Quil.Engine;

/// <summary>A clock that moves only with the frames, by the same step each time.</summary>
public sealed class FixedClock : IClock
{
    public double Step { get; set; } = 1.0 / 60;

    /// <summary>The date at which the run begins.</summary>
    public DateTime Origin { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    public double Elapsed { get; private set; }

    /// <summary>The zone whose time <see cref="LocalNow"/> gives; universal time by default.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public DateTime UtcNow => Origin.AddSeconds(Elapsed);

    public DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);

    public bool IsFixed => true;

    public double NextFrame()
    {
        Elapsed += Step;
        return Step;
    }
}
