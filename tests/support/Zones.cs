namespace Glyphora.Tests;

/// <summary>Time zones made here, so that no test depends on the zones that the machine knows.</summary>
internal static class Zones
{
    /// <summary>An hour ahead of universal time, and two from 01:00 UTC on March's last Sunday to October's.</summary>
    public static readonly TimeZoneInfo CentralEurope = TimeZoneInfo.CreateCustomTimeZone(
        "Central Europe", TimeSpan.FromHours(1), "Central Europe", "Central Europe", "Central Europe summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>A zone that is always this many hours from universal time, such as 14 or -11.</summary>
    public static TimeZoneInfo Fixed(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC {hours}", TimeSpan.FromHours(hours), $"UTC {hours}", $"UTC {hours}");
}
