using System.Diagnostics;

namespace Glyphora.Tests;

/// <summary>Runs <c>./playtest</c> in a process of its own.</summary>
public static class Playtests
{
    /// <summary>
    /// How long a playtest may take before it is taken to hang. The longest, the damage checks of the games' tour and of a
    /// bubble round, took some 2 min 15 s on a busy machine, and close to 4 min beside the whole suite on eight loaded cores.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);

    /// <summary>
    /// A playtest holds a whole game, a quarter to a half of a gigabyte with its software renderer; the damage checks start
    /// seven at once, beside the other tests' games. So the test processes of a run play three at a time between them, each
    /// holding one of three places, a file locked while it plays, in the temporary folder that the run gives them all. Four
    /// in each of the two processes, before, made eight at once at the run's peak, some two thirds of its memory, and on
    /// eight cores three at once take no longer: they keep the processor busy as it is, and the rest have what they leave.
    /// </summary>
    private const int AtOnce = 3;

    /// <summary>The playtest as it runs here, from a folder of this process's own made at the first run.</summary>
    private static readonly Lazy<string> Program = new(PlaytestFolder.Make);

    /// <summary>Fails unless a command such as "play --game boxes --letter 7" passes. The seed is 1 unless given.</summary>
    public static string Pass(string arguments)
    {
        var (exitCode, output) = Run(arguments.Contains("--seed") ? arguments : $"{arguments} --seed 1");
        Assert.True(exitCode == 0, $"./playtest {arguments}\n{output}");
        return output;
    }

    /// <summary>Runs a playtest; one that runs out of time is stopped, and its output begins by saying so.</summary>
    /// <param name="under">A program that runs the playtest, such as strace, with its arguments before the playtest's own.</param>
    public static (int ExitCode, string Output) Run(
        string arguments, TimeSpan? limit = null, (string Program, string Arguments)? under = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A playtest keeps its data in a folder of its own under the temporary folder, which it cannot delete when it is
        // stopped: so that folder lies in one of ours, which goes however the playtest ends.
        var scratch = Directory.CreateTempSubdirectory("glyphora-playtest-run-");
        var playtest = $"\"{Program.Value}\" {arguments}";
        var (program, command) = under is { } wrapper
            ? (wrapper.Program, $"{wrapper.Arguments} {dotnet} {playtest}")
            : (dotnet, playtest);
        var start = new ProcessStartInfo(program, command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = scratch.FullName },
        };
        using (TakePlace())
            return Play(start, scratch, limit ?? Limit);
    }

    /// <summary>Waits for a free place, and holds it until it is disposed of. The system frees it when a process dies.</summary>
    private static FileStream TakePlace()
    {
        var places = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "glyphora-playtest-places")).FullName;
        while (true)
        {
            for (var place = 0; place < AtOnce; place++)
            {
                try
                {
                    var file = Path.Combine(places, $"{place}");
                    return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                }
                catch (IOException)
                {
                    // Another playtest holds it.
                }
            }

            Thread.Sleep(100);
        }
    }

    private static (int ExitCode, string Output) Play(ProcessStartInfo start, DirectoryInfo scratch, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        var timedOut = !process.WaitForExit(limit);
        if (timedOut)
            process.Kill(entireProcessTree: true);

        process.WaitForExit();
        try
        {
            scratch.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A process that the playtest started may still be writing there as it ends; the folder is only litter then.
        }
        var stopped = timedOut ? $"Timed out: stopped after {Say(limit)}, with this output:\n" : "";
        return (process.ExitCode, stopped + errors.Result + output.Result);
    }

    private static string Say(TimeSpan time) =>
        time.TotalMinutes >= 1 ? $"{time.TotalMinutes:0.#} minutes" : $"{time.TotalSeconds:0.#} seconds";
}
