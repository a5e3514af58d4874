/*
 * Cuts the alphabets of the chosen games and languages into stretches and plays each in a child
 * process that runs the play command. Run plans the stretches and hands them to parallel workers;
 * each worker's Play starts a child through RunSelf and, if it fails, another one behind the
 * letter that failed. Progress is known only from the child's exit code and from the lines that
 * begin with PlayCommand's prefixes, so those prefixes and the one win line per letter must stay
 * in step with this code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Glyphora.Content;

namespace Glyphora.Playtest;

/// <summary><c>./playtest sweep</c>: runs of <c>play</c> side by side, each for a stretch of one alphabet in one game.</summary>
public sealed class SweepCommand : SessionCommand
{
    /// <summary>Long enough to be worth a process, short enough to keep all cores busy to the end.</summary>
    private const int LettersInRun = 11;

    private readonly Option<string> game = GameOption(required: false);
    private readonly Option<bool> mistakes = MistakesOption();

    private readonly Option<int> jobs = new("--jobs")
    {
        Description = "How many games run at once.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    public SweepCommand()
        : base("sweep", "Plays every letter of every language in every game.") => AddAll(game, mistakes, jobs);

    protected override int Run(ParseResult given, SessionOptions options)
    {
        var watch = Stopwatch.StartNew();
        var seed = options.Launch.Seed ?? Random.Shared.Next(1_000_000);
        // A missing game or language matches all of them. An alphabet of 26 letters gives the
        // stretches 1 to 11, 12 to 22 and 23 to 26, and each stretch's seed is one above that of
        // the stretch before.
        var runs = Plan(given.GetValue(game), given.GetValue(Language), seed, given.GetValue(mistakes));
        var failures = 0;
        // Without buffering a worker takes one stretch at a time, so none wait behind a slow one
        // while other workers idle. The lower bound of 1 matters because ParallelOptions rejects 0
        // and reads -1 as no limit.
        Parallel.ForEach(
            Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(given.GetValue(jobs), 1) },
            run => Interlocked.Add(ref failures, Play(run, options)));

        // Last is inclusive, hence the 1. Play moves First only in its own copy of the record, so
        // the planned stretches are still whole here.
        var rounds = runs.Sum(run => run.Last - run.First + 1);
        var verdict = failures == 0 ? "PASS" : "FAIL";
        Console.WriteLine($"{verdict} {rounds - failures} of {rounds} rounds won in {watch.Elapsed:m\\:ss} (seed {seed})");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The reading modes take turns; the next seed gives each stretch the other one.</summary>
    private static List<Stretch> Plan(string? game, string? language, int seed, bool mistakes) =>
    [
        .. (from name in Round.Games.Keys
            where name == (game ?? name)
            from lessons in Lessons.Languages
            where lessons.Key == (language ?? lessons.Key)
            from letters in Enumerable.Range(1, lessons.Value.Alphabet.Count).Chunk(LettersInRun)
            select (name, language: lessons.Key, letters))
        .Select((run, index) => new Stretch(run.name, run.language, run.letters[0], run.letters[^1], seed + index, mistakes)),
    ];

    /// <summary>Goes on behind each letter that fails, and gives their number.</summary>
    private static int Play(Stretch run, SessionOptions options)
    {
        var failures = 0;
        // The count goes up once for each child that failed, since the break skips it. A failure
        // on the last letter puts First beyond Last and ends the loop.
        for (; run.First <= run.Last; failures++)
        {
            string[] arguments = [.. run.Arguments(options)];
            var (passed, lines) = RunSelf(arguments);
            if (passed)
            {
                Console.WriteLine(lines[^1]);
                break;
            }

            var repeat = $"./playtest {string.Join(' ', arguments)}";
            // Written in a single call, so that the lines of runs side by side do not mix.
            Console.WriteLine(string.Join('\n', [repeat, .. lines.Where(line => !IsWin(line) && !IsBegin(line))]));
            // Each win line stands for a finished letter, and the one after them is the letter
            // that failed. A run from 12 with three wins lost at 15, so the next starts at 16.
            // With no win it still moves on by one, so the loop ends.
            run = run with { First = run.First + lines.Count(IsWin) + 1 };
        }

        return failures;

        static bool IsWin(string line) => line.StartsWith(PlayCommand.WinPrefix, StringComparison.Ordinal);
        static bool IsBegin(string line) => line.StartsWith(PlayCommand.BeginPrefix, StringComparison.Ordinal);
    }

    private static (bool Passed, string[] Lines) RunSelf(string[] arguments)
    {
        using var process = Self.Start(arguments);
        // Read to the end before waiting: a child that filled the pipe would block, and the wait
        // would never return.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode == 0, output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private sealed record Stretch(string Game, string Language, int First, int Last, int Seed, bool Mistakes)
    {
        public IEnumerable<string> Arguments(SessionOptions options)
        {
            // A null value drops its name as well. An even seed reads by letters, an odd one by
            // syllables. The data folder's name holds First, so stretches side by side, and a
            // restart behind a failed letter, each get their own.
            var launch = options.Launch;
            (string Name, object? Value)[] values =
            [
                ("--game", Game), ("--lang", Language), ("--letter", First), ("--to", Last), ("--seed", Seed),
                ("--mode", Seed % 2 == 0 ? "letters" : "syllables"),
                ("--mistakes", Mistakes ? "true" : null),
                ("--size", launch.Size is { } size ? $"{size.X}x{size.Y}" : null),
                ("--data-dir", launch.DataFolder is { } folder ? Path.Combine(folder, $"{Game}-{Language}-{First}") : null),
                ("--services", launch.ServicesFile),
                ("--shots", options.ShotsFolder),
            ];
            return values.Where(each => each.Value is not null)
                .SelectMany(each => new[] { each.Name, $"{each.Value}" })
                .Prepend("play");
        }
    }
}
