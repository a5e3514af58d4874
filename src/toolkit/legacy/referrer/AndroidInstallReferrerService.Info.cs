/*
 * Converts the install referrer record between the form the program uses, with nullable UTC dates,
 * and the stored JSON form, with Unix seconds in which 0 stands for a missing date.
 */
namespace Quil.Legacy.ToolKit;

public sealed partial class AndroidInstallReferrerService
{
    /// <summary>Null for 0, which means "unknown", and for seconds that are no date.</summary>
    private static DateTime? DateConverter(long seconds) =>
        seconds != 0
        && seconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds()
        && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds()
            ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime
            : null;

    /// <summary>The times, in UTC, and the campaign parameters of the link that led to the installation.</summary>
    public readonly record struct InstallReferrerInfo(
        DateTime? InstallTime, DateTime? ClickTime,
        string? Source, string? Medium, string? Campaign, string? Term, string? Content)
    {
        internal static InstallReferrerInfo? FromJson(string text) => Json.Read<Stored>(text) is { } stored
            ? new(
                DateConverter(stored.InstallTime), DateConverter(stored.ClickTime),
                stored.Source, stored.Medium, stored.Campaign, stored.Term, stored.Content)
            : null;

        /// <summary>
        /// A round trip keeps whole seconds: 86400 is read as 2 January 1970, 00:00 UTC, and
        /// written as 86400 again.
        /// </summary>
        internal string ToJson() =>
            Json.Write(new Stored(Seconds(InstallTime), Seconds(ClickTime), Source, Medium, Campaign, Term, Content));

        /// <summary>
        /// DateConverter returns dates of kind Utc, so the offset here is zero; a date of
        /// unspecified kind would be read as local time.
        /// </summary>
        private static long Seconds(DateTime? time) => time is { } utc ? new DateTimeOffset(utc).ToUnixTimeSeconds() : 0;
    }

    /// <summary>
    /// Both times are long and passed by position, so a new order here must be followed in ToJson.
    /// </summary>
    private sealed record Stored(
        [property: Serialized] long InstallTime,
        [property: Serialized] long ClickTime,
        [property: Serialized] string? Source,
        [property: Serialized] string? Medium,
        [property: Serialized] string? Campaign,
        [property: Serialized] string? Term,
        [property: Serialized] string? Content);
}
