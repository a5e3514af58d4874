using System.Diagnostics;
using System.Globalization;

namespace Glyphora.Tests.Scripts;

/// <summary><c>./playtest</c>, with a stand-in for the SDK whose playtest writes in the temporary folder, and may hang.</summary>
public sealed class PlaytestScriptTests : IDisposable
{
    private readonly ScriptFolder folder = new("playtest", "tools/scripts/setup.sh");

    public PlaytestScriptTests()
    {
        folder.Install("libegl1", "libgl1", "libgl1-mesa-dri");
        folder.Put("artifacts/.keep", "");
        folder.Put("stand-ins/dotnet", """
            #!/usr/bin/env bash
            # A build makes the assemblies, and leaves two empty folders in the temporary folder, as the SDK's does.
            if [[ $1 == build ]]; then
              mkdir -p "$STAND_INS/../artifacts/bin" && mktemp -d >/dev/null && mktemp -d >/dev/null
              exit 0
            fi
            # As a playtest does: a data folder of its own, and the runtime's pipe.
            mkdir "$(mktemp -d)/inside" && touch "${TMPDIR:-/tmp}/dotnet-diagnostic-$$-socket"
            echo started
            [[ -z $HANGS ]] || exec sleep 600
            """, executable: true);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A playtest stopped by Ctrl-C, or by its time running out, left its data folder behind.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_playtest_leaves_the_temporary_folder_as_it_found_it_however_it_ends(bool interrupted)
    {
        var temporary = Directory.CreateDirectory(Path.Combine(folder.Root, "tmp")).FullName;
        folder.Environment["TMPDIR"] = temporary;
        if (interrupted)
        {
            folder.Environment["HANGS"] = "1";

            // Started with the interrupt as a terminal gives it, as for ./test's own test.
            using var playtest = folder.Start("env", "--default-signal=INT", "./playtest", "play");
            Assert.Equal("started", playtest.StandardOutput.ReadLine());
            Process.Start("kill", ["-INT", playtest.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            Assert.True(playtest.WaitForExit(TimeSpan.FromSeconds(20)), "./playtest did not end");
        }
        else
        {
            Assert.Equal(0, folder.Run("./playtest", "play").ExitCode);
        }

        // The folder goes a moment after the playtest ends, and what the build left lies in the folder of the checkout's builds.
        var watch = Stopwatch.StartNew();
        while (Directory.EnumerateFileSystemEntries(temporary).Count() > 1 && watch.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(50);
        var builds = Assert.Single(Directory.EnumerateFileSystemEntries(temporary));
        Assert.StartsWith("glyphora-build-", Path.GetFileName(builds), StringComparison.Ordinal);
    }
}
