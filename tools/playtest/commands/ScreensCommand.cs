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
        : base("screens", "Visits every screen and dialog, once.") => Add(only);

    protected override int Run(ParseResult given, SessionOptions options) => Session.Run(options, session =>
    {
        session.Wait(0.4f);
        session.Picture("loader");
        session.WaitForScene(GameScenes.Logo);
        session.Wait(1.6f);
        session.Picture("logo");
        session.ReachStartScreen(picturesOnTheWay: true);
        session.Picture("start-screen");
        var names = (given.GetValue(only) ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var tours = Implementations.Of<IScreenTour>()
            .Where(tour => names.Length == 0
                || names.Any(name => tour.GetType().Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        foreach (var tour in tours)
        {
            tour.Visit(session);
            session.ReachStartScreen();
        }

        return $"{tours.Count} tours of the screens in {options.Language}";
    });
}
