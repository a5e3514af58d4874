/*
 * Lets a Monkey act at random on a running session for the asked stretch of game time, then
 * reports its acts and the count it kept for each of its Visits.
 */
using System.CommandLine;

namespace Glyphora.Playtest;

/// <summary><c>./playtest monkey</c>.</summary>
public sealed class MonkeyCommand : SessionCommand
{
    private readonly Option<double> minutes = new("--minutes") { Description = "Minutes of game time.", Required = true };

    public MonkeyCommand()
        : base("monkey", "Taps, drags, presses keys, resizes and changes the focus at random.") => Add(minutes);

    protected override int Run(ParseResult given, SessionOptions options) => Session.Run(options, session =>
    {
        var monkey = new Monkey(session);
        // The option is in minutes and the session counts seconds: 1.5 becomes 90.
        monkey.Play(given.GetValue(minutes) * 60);
        return $"{monkey.Acts} random acts in {string.Join(", ", monkey.Visits.Select(each => $"{each.Key} x{each.Value}"))}";
    });
}
