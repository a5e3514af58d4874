/*
 * Pictures the way from the loader over the logo to the start screen, then runs the chosen screen
 * tours one after another. The session goes back to the start screen behind each tour, so the next
 * one sets out from there. The --only filter is checked while the command line is parsed and
 * applied again in Run, both times through Names and Holds, so the two agree on what matches.
 */
using System.CommandLine;

namespace Glyphora.Playtest;

/// <summary><c>./playtest screens</c>.</summary>
public sealed class ScreensCommand : SessionCommand
{
    private readonly Option<string> only = new("--only")
    {
        Description = "Take just the tours whose name holds one of these, divided by commas.",
    };

    public ScreensCommand()
        : base("screens", "Visits every screen and dialog, once.")
    {
        // A mistyped name would otherwise pass, having visited nothing.
        only.Validators.Add(given =>
        {
            var tours = Implementations.TypesOf<IScreenTour>().Select(tour => tour.Name).ToList();
            foreach (var name in Names(given.GetValueOrDefault<string>()))
            {
                if (!tours.Any(tour => Holds(tour, name)))
                    given.AddError($"No tour's name holds '{name}': the tours are {string.Join(", ", tours)}.");
            }
        });
        Add(only);
    }

    protected override int Run(ParseResult given, SessionOptions options) => Session.Run(options, session =>
    {
        session.Wait(0.4f);
        session.Picture("loader");
        session.WaitForScene(GameScenes.Logo);
        session.Wait(1.6f);
        session.Picture("logo");
        session.ReachStartScreen(picturesOnTheWay: true);
        session.Picture("start-screen");
        var names = Names(given.GetValue(only));
        // No names means every tour; otherwise one match is enough, so "a,b" takes the tours
        // holding either.
        var tours = Implementations.Of<IScreenTour>()
            .Where(tour => names.Length == 0 || names.Any(name => Holds(tour.GetType().Name, name)))
            .ToList();
        foreach (var tour in tours)
        {
            tour.Visit(session);
            session.ReachStartScreen();
        }

        return $"{tours.Count} tours of the screens in {options.Language}";
    });

    /// <summary>
    /// A missing option and one of bare commas both give an empty array; "a, ,b" gives "a" and "b".
    /// </summary>
    private static string[] Names(string? given) =>
        (given ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static bool Holds(string tour, string name) => tour.Contains(name, StringComparison.OrdinalIgnoreCase);
}
