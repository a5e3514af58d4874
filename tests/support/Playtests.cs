using System.Diagnostics;

namespace Glyphora.Tests;

/// <summary>Runs <c>./playtest</c> in a process of its own.</summary>
public static class Playtests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    /// <summary>Fails unless a command such as "play --game boxes --letter 7" passes. The seed is 1 unless given.</summary>
    public static string Pass(string arguments)
    {
        var (exitCode, output) = Run(arguments.Contains("--seed") ? arguments : $"{arguments} --seed 1");
        Assert.True(exitCode == 0, $"./playtest {arguments}\n{output}");
        return output;
    }

    public static (int ExitCode, string Output) Run(string arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Glyphora.Playtest.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, $"\"{program}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(Limit))
            process.Kill(entireProcessTree: true);

        process.WaitForExit();
        return (process.ExitCode, errors.Result + output.Result);
    }
}
