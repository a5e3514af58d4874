using System.CommandLine;

namespace Glyphora.Playtest;

/// <summary><c>./playtest play</c>.</summary>
public sealed class PlayCommand : SessionCommand
{
    /// <summary>Begins the line that is printed for each round that was won: the game, the language, the letter's place and
    /// key, and for a game that paints the print of what it painted.</summary>
    public const string WinPrefix = "won ";

    /// <summary>Begins the line that is printed as each round begins, with the same words as that of its win.</summary>
    public const string BeginPrefix = "begins ";

    private readonly Option<string> game = GameOption(required: true);
    private readonly Option<int> letter =
        new("--letter") { Description = "Its place in the alphabet.", DefaultValueFactory = _ => 1 };
    private readonly Option<int?> last = new("--to") { Description = "Go on, letter by letter, up to this one." };
    private readonly Option<ReadingMode?> mode = new("--mode") { Description = "What words are built from." };
    private readonly Option<bool> mistakes = MistakesOption();

    private readonly Option<bool> everyCharacter = new("--every-character")
    {
        Description = "Play each letter again and again, until all its characters have had their turn in the word game.",
    };

    public PlayCommand()
        : base("play", "Plays a game to its end, from the first scene.") =>
        AddAll(game, letter, last, mode, mistakes, everyCharacter);

    protected override int Run(ParseResult given, SessionOptions options)
    {
        var (name, first) = (given.GetRequiredValue(game), given.GetValue(letter));
        var final = Math.Max(given.GetValue(last) ?? first, first);
        return Session.Run(options with { Name = $"{name}-{options.Language}-{first}", Mode = given.GetValue(mode) }, session =>
        {
            for (var index = first; index <= final; index++)
            {
                var round = new Round(Round.Games[name], index, given.GetValue(mistakes));
                var words = $"{name} {options.Language} {index} {round.LetterKey}";
                Console.WriteLine($"{BeginPrefix}{words}");
                round.Play(session);
                for (var turn = 1; given.GetValue(everyCharacter) && turn < Boxes.BoxesWord.PositionsFor(index).Count; turn++)
                    round.Play(session);

                Console.WriteLine($"{WinPrefix}{words}{(round.Painted is { } painted ? $" {painted}" : "")}");
            }

            return $"{name} in {options.Language}, {(final > first ? $"letters {first} to {final}" : $"letter {first}")}";
        });
    }
}
