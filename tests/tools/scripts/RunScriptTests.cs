using System.Diagnostics;

namespace Glyphora.Tests.Scripts;

/// <summary>
/// <c>./run</c> starts what it built last unless something that goes into the program changed. It runs here in a copy of
/// the scripts with a few sources, and with a stand-in for the SDK that records each build and makes a program that says how
/// it was started.
/// </summary>
public sealed class RunScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case begins with an unbuilt
    /// checkout and no log.
    /// </summary>
    private readonly ScriptFolder folder = new("run", "tools/scripts/setup.sh");

    private string Builds => Path.Combine(folder.Root, "builds.log");

    public RunScriptTests()
    {
        Put("src/desktop/Program.cs", "// the program");
        Put("content/text/en.txt", "A");
        Put("Directory.Packages.props", "<Project />");
        Put("sdk/dotnet/sdk/10.0.100/.keep", "");
        // The arguments are logged before anything can go wrong, so failed and interrupted builds
        // count too. Both of those exits come after the program is written, which leaves output
        // that looks finished. The build's number goes into the program as a comment, so that the
        // programs of two builds differ in their text.
        Put("sdk/dotnet/dotnet", """
            #!/usr/bin/env bash
            echo "$*" >>"$BUILDS"
            [[ -z $SLOW ]] || sleep 3
            while [[ $1 != -o ]]; do shift; done
            mkdir -p "$2"
            printf '#!/usr/bin/env bash\necho "started $*"\necho "diagnostics=${DOTNET_EnableDiagnostics-unset}" >&2\n# build %s\n' "$(wc -l <"$BUILDS")" >"$2/glyphora"
            chmod +x "$2/glyphora"
            echo code >"$2/glyphora.dll"
            [[ -z $INTERRUPT ]] || exit 130
            [[ -z $FAILS ]] || { echo "error CS1002: ; expected"; exit 1; }
            """, executable: true);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Nothing_changed_starts_the_last_build_with_the_options()
    {
        Assert.Equal("started --size 800x600", Run("--size", "800x600"));
        Assert.Equal("started --tv", Run("--tv"));
        var build = Assert.Single(File.ReadAllLines(Builds));
        Assert.Contains("publish", build);
        Assert.Contains("--self-contained", build);
    }

    /// <summary>
    /// A name here must match a case in the switch below. One that matches none would change
    /// nothing, and the test would fail with one build where it expects two.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["a source", "the content", "a package version", "the script", "the SDK", "the program", "an output", "the record"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_builds_again(string change)
    {
        Run();
        switch (change)
        {
            case "a source":
                File.AppendAllText(Path.Combine(folder.Root, "src/desktop/Program.cs"), "\n");
                break;
            case "the content":
                // This adds a file where the source case edits one, so a new name has to be
                // noticed as well.
                Put("content/text/de.txt", "Ä");
                break;
            case "a package version":
                File.WriteAllText(Path.Combine(folder.Root, "Directory.Packages.props"), "<Project></Project>");
                break;
            case "the script":
                File.AppendAllText(Path.Combine(folder.Root, "run"), "\n");
                break;
            case "the SDK":
                Put("sdk/dotnet/sdk/10.0.200/.keep", "");
                break;
            case "the program":
                File.Delete(Path.Combine(folder.Root, "artifacts/run/glyphora"));
                break;
            case "an output":
                File.Delete(Path.Combine(folder.Root, "artifacts/run/glyphora.dll"));
                break;
            case "the record":
                File.Delete(Path.Combine(folder.Root, "artifacts/run.built"));
                break;
        }

        // The space at the end stays because the program prints "started $*" with no arguments.
        Assert.Equal("started ", Run());
        Assert.Equal(2, File.ReadAllLines(Builds).Length);
        // A third run with nothing changed must leave the count at 2, which shows that the second
        // build was recorded.
        Run();
        Assert.Equal(2, File.ReadAllLines(Builds).Length);
    }

    [Fact]
    public void An_interrupted_build_builds_again()
    {
        Assert.NotEqual(0, Start([], interrupt: true).ExitCode);
        Assert.True(File.Exists(Path.Combine(folder.Root, "artifacts/run.new/glyphora")), "The stand-in made a program first.");

        // The program left in artifacts/run.new must not pass for a finished build, so the log
        // gets its second line here.
        Assert.Equal("started ", Run());
        Assert.Equal(2, File.ReadAllLines(Builds).Length);
    }

    /// <summary>The runtime opens its diagnostic socket for an empty value, as for none at all, and for one that is no number.</summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("", "0")]
    [InlineData("0", "0")]
    [InlineData("false", "0")]
    [InlineData("off", "0")]
    [InlineData(" ", "0")]
    [InlineData("1", "1")]
    public void The_diagnostic_socket_stays_closed_unless_asked_for(string? given, string seen)
    {
        // Building first keeps the build's own messages out of the next run's errors, which must
        // hold the diagnostics line alone.
        Run();
        Assert.Equal($"diagnostics={seen}", Start([], interrupt: false, diagnostics: given).Errors.Trim());
    }

    [Fact]
    public void A_failed_build_says_why_and_keeps_the_last_program()
    {
        Run();
        var program = File.ReadAllText(Path.Combine(folder.Root, "artifacts/run/glyphora"));
        File.AppendAllText(Path.Combine(folder.Root, "src/desktop/Program.cs"), "\n");

        var (exitCode, _, errors) = Start([], fails: true);

        Assert.Equal(1, exitCode);
        Assert.Contains("Building Glyphora again", errors);
        Assert.Contains("error CS1002", errors);
        // The failed build wrote a program too, with "# build 2" in it, so equal text shows that
        // the last good one, "# build 1", was not replaced.
        Assert.Equal(program, File.ReadAllText(Path.Combine(folder.Root, "artifacts/run/glyphora")));
        Assert.Equal("started ", Run());
        // The first build, the failed one and this one make three: a failure is not recorded as
        // built, though the source has not changed since.
        Assert.Equal(3, File.ReadAllLines(Builds).Length);
    }

    [Fact]
    public async Task A_second_run_waits_for_the_first_ones_build()
    {
        var runs = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => Start([], slow: true))));

        Assert.All(runs, run => Assert.Equal((0, "started \n"), (run.ExitCode, run.Output)));
        Assert.Single(File.ReadAllLines(Builds));
        Assert.Contains(runs, run => run.Errors.Contains("Waiting for another build", StringComparison.Ordinal));
    }

    private string Run(params string[] arguments)
    {
        var (exitCode, output, errors) = Start(arguments);
        Assert.True(exitCode == 0, errors);
        // Trims line ends alone, since a space at the end is part of what the tests compare.
        return output.TrimEnd('\n');
    }

    private (int ExitCode, string Output, string Errors) Start(
        string[] arguments, bool interrupt = false, bool fails = false, bool slow = false, string? diagnostics = null)
    {
        var start = new ProcessStartInfo(Path.Combine(folder.Root, "run"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{Path.Combine(folder.Root, "sdk/dotnet")}:{Environment.GetEnvironmentVariable("PATH")}";
        start.Environment["BUILDS"] = Builds;
        start.Environment["TMPDIR"] = Directory.CreateDirectory(Path.Combine(folder.Root, "temporary")).FullName;
        start.Environment["INTERRUPT"] = interrupt ? "1" : "";
        // Drops a value inherited from the test process, so that null means unset, which is a
        // different case from an empty string.
        start.Environment.Remove("DOTNET_EnableDiagnostics");
        if (diagnostics is not null)
            start.Environment["DOTNET_EnableDiagnostics"] = diagnostics;
        start.Environment["FAILS"] = fails ? "1" : "";
        start.Environment["SLOW"] = slow ? "1" : "";
        using var process = ScriptFolder.StartWritten(start);
        // Both reads begin before the wait, because a script that fills a pipe nobody reads would
        // never end.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    private void Put(string path, string text, bool executable = false) => folder.Put(path, text, executable);
}
