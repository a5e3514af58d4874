using System.CommandLine;
using System.Text.Json;
using Glyphora.Content;

namespace Glyphora.Playtest;

/// <summary>
/// <c>./playtest kill</c>: colours letter after letter in each language, kills the game at random moments, and starts it again
/// on what it left. A damaged file would fail the next run, which logs it.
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

    private static string? FindLoss(string folder, string language, HashSet<string> finished)
    {
        if (finished.Count == 0)
            return null;

        using var progress = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        var stored = progress.RootElement.EnumerateObject().SelectMany(table => table.Value.EnumerateObject())
            .Select(entry => entry.Name);
        var saved = Directory.GetFiles(Path.Combine(folder, "SavedTextures"), "*.painting", SearchOption.AllDirectories).Length;
        return finished.Select(key => $"{key}_{language}").Except(stored).FirstOrDefault() is { } flag
            ? $"{flag} is no longer coloured"
            : saved < finished.Count ? $"{saved} paintings are left of {finished.Count}"
            : null;
    }

    /// <summary>Gives what went wrong, if anything.</summary>
    private string? Torment(string language, string folder, Random dice)
    {
        // A short stretch of the alphabet, so that paintings are replaced as well as made.
        const int Letters = 6;
        var (finished, next) = (new HashSet<string>(), 0);
        while (Interlocked.Decrement(ref killsLeft) >= 0)
        {
            using var game = Self.Start(
                ["play", "--game", "bubbles", "--lang", language, "--letter", $"{next % Letters + 1}", "--to", "20",
                 "--data-dir", folder, "--seed", $"{dice.Next(1_000_000)}"]);
            var output = game.StandardOutput.ReadToEndAsync();
            if (game.WaitForExit(dice.Next(LongestLifeMilliseconds)) && game.ExitCode != 0)
                return $"{language}: {output.Result}";

            game.Kill();
            game.WaitForExit();
            var won = output.Result.Split('\n').Where(line => line.StartsWith(PlayCommand.WinPrefix, StringComparison.Ordinal))
                .ToList();
            finished.UnionWith(won.Select(line => line.Trim().Split(' ')[^1]));
            next += won.Count;
            Interlocked.Add(ref paintings, won.Count);
            if (FindLoss(folder, language, finished) is { } loss)
                return $"{language}: {loss}";
        }

        return null;
    }
}
