using System.Diagnostics;
using System.Globalization;

namespace Glyphora.Tests.Scripts;

/// <summary>
/// <c>./test</c> runs the tests in several processes at once. It runs here with a stand-in for the SDK whose test runner
/// writes what a real one writes for a filter that a shard's tests match or not, or runs until it is stopped.
/// </summary>
public sealed class TestScriptTests : IDisposable
{
    private readonly ScriptFolder folder = new("test", "tools/scripts/setup.sh");

    public TestScriptTests()
    {
        folder.Install([
            "libegl1", "libgl1", "libgl1-mesa-dri", "libx11-6", "libxext6", "libxcursor1", "libxi6", "libxfixes3", "libxrandr2",
            "libxss1", "xvfb", "xauth", "xdotool", "x11-apps",
        ]);
        folder.Put("artifacts/.keep", "");
        folder.Put("stand-ins/dotnet", """
            #!/usr/bin/env bash
            # A build makes the assemblies, and leaves two empty folders in the temporary folder, as the SDK's does.
            if [[ $1 == build ]]; then
              mkdir -p "$STAND_INS/../artifacts/bin" && mktemp -d >/dev/null && mktemp -d >/dev/null
              exit 0
            fi
            [[ $1 == test ]] || exit 0
            while [[ $1 != --filter ]]; do shift; done
            filter=$2 results=$4 trx=${6#*=}
            # As the tests do: folders of their own, and the runtime's pipes.
            mkdir "$(mktemp -d)/inside" && touch "${TMPDIR:-/tmp}/dotnet-diagnostic-$$-socket"
            if [[ -n $HANGS ]]; then
              sleep 600 &
              echo "$$ $!" >>"$STAND_INS/../running"
              wait
            fi
            mkdir -p "$results"
            echo "VSTest version 18.7.0 (x64)"
            echo
            echo "A total of 1 test files matched the specified pattern."
            if [[ $filter == *Nothing* ]]; then
              echo "No test matches the given testcase filter \`$filter\` in Glyphora.Tests.dll"
              echo '<TestRun><ResultSummary><Counters total="0" passed="0" failed="0" /></ResultSummary></TestRun>' >"$results/$trx"
            else
              echo "Passed!  - Failed:     0, Passed:     1, Skipped:     0, Total:     1"
              echo '<TestRun><ResultSummary><Counters total="1" passed="1" failed="0" /></ResultSummary></TestRun>' >"$results/$trx"
            fi
            """, executable: true);
    }

    public void Dispose()
    {
        foreach (var pid in Running())
            Process.Start("kill", ["-KILL", pid.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        folder.Dispose();
    }

    [Fact]
    public void A_filter_that_matches_nothing_fails_and_the_shards_without_tests_say_nothing()
    {
        var (exitCode, output, errors) = folder.Run("./test", "Nothing");
        Assert.Equal(1, exitCode);
        Assert.Equal("0 passed, 0 failed\n", output);
        Assert.Contains("No test's name contains \"Nothing\".", errors);

        (exitCode, output, errors) = folder.Run("./test", "Something");
        Assert.True(exitCode == 0, errors);
        Assert.DoesNotContain("VSTest", output);
        Assert.EndsWith(" passed, 0 failed\n", output);
    }

    [Fact]
    public void More_than_one_filter_is_refused_rather_than_the_rest_ignored()
    {
        var (exitCode, output, errors) = folder.Run("./test", "Something", "Else");
        Assert.Equal((1, ""), (exitCode, output));
        Assert.Contains("one part of the tests' names at most", errors);
    }

    /// <summary>The first build of a command that another command's build came before is no first build.</summary>
    [Fact]
    public void The_build_says_when_it_builds_for_the_first_time_or_again()
    {
        string Says() => folder.Run("./test", "Something").Errors;

        Assert.Contains("Building Glyphora for the first time", Says());
        Assert.DoesNotContain("Building", Says());
        folder.Put("tests/NewTests.cs", "");
        Assert.Contains("Building Glyphora again", Says());
        Assert.DoesNotContain("Building", Says());

        File.Delete(Path.Combine(folder.Root, "artifacts/Glyphora.slnx.built"));
        Assert.Contains("Building Glyphora.slnx, which was not built here before", Says());
    }

    /// <summary>
    /// A whole run left two folders and the runtime's pipes in the temporary folder, and one stopped by Ctrl-C 119 entries;
    /// each build two empty folders more. What the builds leave lies in one folder of the checkout's builds, which each
    /// build sweeps of what the last left.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_leaves_the_temporary_folder_as_it_found_it_however_it_ends(bool interrupted)
    {
        var temporary = Directory.CreateDirectory(Path.Combine(folder.Root, "tmp")).FullName;
        folder.Environment["TMPDIR"] = temporary;
        for (var run = 0; run < 2; run++)
        {
            if (interrupted)
                An_interrupt_stops_the_shards();
            else
                Assert.Equal(0, folder.Run("./test", "Something").ExitCode);
        }

        var builds = Assert.Single(Directory.EnumerateFileSystemEntries(temporary));
        Assert.StartsWith("glyphora-build-", Path.GetFileName(builds), StringComparison.Ordinal);
        Assert.Equal(2, Directory.EnumerateFileSystemEntries(builds).Count());
    }

    [Fact]
    public void An_interrupt_stops_the_shards()
    {
        folder.Environment["HANGS"] = "1";

        // Started with the interrupt as a terminal gives it: a suite that was itself started in the background has it
        // ignored, and a script cannot take back what it was started ignoring.
        using var script = folder.Start("env", "--default-signal=INT", "./test");

        // The shards start at once: when no more have come for a second after the first, all are there. A busy machine can
        // keep the script from its first for longer than that.
        var (started, quiet, startAt) = (0, 0, Stopwatch.StartNew());
        while (quiet < 10 && startAt.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(100);
            var now = Running().Length;
            quiet = now > 0 && now == started ? quiet + 1 : 0;
            started = now;
        }
        Assert.NotEqual(0, started);

        Process.Start("kill", ["-INT", script.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.True(script.WaitForExit(TimeSpan.FromSeconds(20)), "./test did not end");
        Assert.NotEqual(0, script.ExitCode);

        var stopAt = Stopwatch.StartNew();
        while (Running().Length > 0 && stopAt.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(100);
        Assert.Empty(Running());
    }

    /// <summary>The shards' processes and their children that still run; an ended one that nobody has reaped has ended.</summary>
    private int[] Running() => folder.Read("running").Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(pid => int.Parse(pid, CultureInfo.InvariantCulture))
        .Where(IsRunning)
        .ToArray();

    private static bool IsRunning(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/stat").Split(") ")[^1][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
