/*
 * Drives one session past the start screen, then plays two rounds of each chosen game, with a
 * FrameMeter created beforehand supplying the closing summary.
 */
using System.CommandLine;

namespace Glyphora.Playtest;

/// <summary><c>./playtest bench</c>.</summary>
public sealed class BenchCommand : SessionCommand
{
    private readonly Option<string> game = GameOption(required: false);

    public BenchCommand()
        : base("bench", "Measures every screen while it is played.") => Add(game);

    protected override int Run(ParseResult given, SessionOptions options) => Session.Run(options, session =>
    {
        var meter = new FrameMeter(session);
        session.ReachStartScreen();
        session.Wait(3);
        session.Swipe(new(0.5f, 0.25f), new(0.5f, 0.8f));
        session.Wait(3);
        // Without the option, each key is compared with itself, so every game is played.
        foreach (var (name, scene) in Round.Games.Where(each => each.Key == (given.GetValue(game) ?? each.Key)))
        {
            new Round(scene, Letter: 1).Play(session);
            new Round(scene, Letter: 2).Play(session);
        }

        return $"bench, {meter.Print()} figures over budget";
    });
}
