using System.CommandLine;
using Glyphora.Content;

namespace Glyphora.Playtest;

/// <summary>
/// <c>./playtest kill</c>: colours letter after letter in each language, kills the game at random moments, and starts it again
/// on what it left. After each kill every letter won is still coloured and current, and its painting holds what the run said
/// it finished; and no run finds a file damaged, since every file is written whole or not at all. A lane ends with a run that
/// must play to its end.
/// </summary>
public sealed class KillCommand : SessionCommand
{
    private const int LongestLifeMilliseconds = 9000;

    private readonly Option<int> count = new("--count") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
    private int killsLeft;
    private int paintings;

    public KillCommand()
        : base("kill", "Kills games at random moments, and checks that nothing finished is lost.") => AddAll(count);

    protected override int Run(ParseResult given, SessionOptions options)
    {
        var seed = options.Launch.Seed ?? Random.Shared.Next(1_000_000);
        var root = Directory.CreateTempSubdirectory("glyphora-kills-");
        killsLeft = given.GetValue(count);
        var losses = Lessons.Languages.Keys.Where(code => code == (given.GetValue(Language) ?? code)).Index()
            .Select(each => Task.Factory.StartNew(
                () => Torment(each.Item, Path.Combine(root.FullName, each.Item), new(seed + each.Index)),
                    TaskCreationOptions.LongRunning))
            .ToList().Select(lane => lane.Result).OfType<string>().ToList();

        losses.ForEach(Console.WriteLine);
        if (losses.Count > 0)
        {
            Console.WriteLine($"FAIL kills (seed {seed}, data in {root.FullName})");
            return 1;
        }

        root.Delete(recursive: true);
        Console.WriteLine($"PASS {given.GetValue(count)} kills around {paintings} finished paintings (seed {seed})");
        return 0;
    }

    /// <summary>Gives what went wrong, if anything.</summary>
    private string? Torment(string language, string folder, Random dice)
    {
        var lane = new KilledLane(language, folder);
        var kills = 0;
        for (; Interlocked.Decrement(ref killsLeft) >= 0; kills++)
        {
            var (exited, output) = Play(lane, dice, killAfter: dice.Next(LongestLifeMilliseconds));
            if (exited is { } code && code != 0)
                return $"{language}: {output}";

            lane.Hear(output);
            if (lane.FindLoss() is { } loss)
                return $"{language}: {loss}";
        }

        Interlocked.Add(ref paintings, lane.Wins);
        if (kills == 0)
            return null;

        // What the last kill left must still start, and play a round to its end.
        var (ended, last) = Play(lane, dice, killAfter: null);
        if (ended != 0)
            return $"{language}: after the last kill the game does not play again:\n{last}";

        lane.Hear(last);
        return lane.FindLoss() is { } lost ? $"{language}: {lost}" : null;
    }

    /// <summary>A run from the letter after the last one won, killed after a time or left to its end; gives its exit code
    /// if it ended by itself.</summary>
    private static (int? ExitCode, string Output) Play(KilledLane lane, Random dice, int? killAfter)
    {
        // A short stretch of the alphabet, so that paintings are replaced as well as made.
        const int Letters = 6;
        using var game = Self.Start(
            ["play", "--game", "bubbles", "--lang", lane.Language, "--letter", $"{lane.Wins % Letters + 1}",
             .. killAfter is null ? [] : new[] { "--to", "20" },
             "--data-dir", lane.Folder, "--seed", $"{dice.Next(1_000_000)}"]);
        var output = game.StandardOutput.ReadToEndAsync();
        if (killAfter is { } milliseconds && !game.WaitForExit(milliseconds))
        {
            game.Kill();
            game.WaitForExit();
            return (null, output.Result);
        }

        game.WaitForExit();
        return (game.ExitCode, output.Result);
    }
}
