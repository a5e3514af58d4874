using System.Diagnostics;

namespace Glyphora.Tests.Window;

/// <summary>The script that starts the published program on Linux and macOS, beside a stand-in for the program.</summary>
public sealed class LauncherScriptTests : IDisposable
{
    private static readonly string Script =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../src/desktop/launcher.sh"));

    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-launcher-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The runtime opens its diagnostic socket for an empty value, as for none at all, and for one that is no number.</summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("", "0")]
    [InlineData("0", "0")]
    [InlineData("false", "0")]
    [InlineData("off", "0")]
    [InlineData(" ", "0")]
    [InlineData("1", "1")]
    public async Task TheDiagnosticSocketStaysClosedUnlessAskedFor(string? given, string seen)
    {
        var launcher = Path.Combine(folder, "glyphora");
        File.Copy(Script, launcher);
        File.WriteAllText(
            Path.Combine(folder, "glyphora.bin"), "#!/bin/sh\necho \"$* diagnostics=${DOTNET_EnableDiagnostics-unset}\"\n");
        foreach (var file in new[] { launcher, Path.Combine(folder, "glyphora.bin") })
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var start = new ProcessStartInfo(launcher, ["--tv"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DOTNET_EnableDiagnostics");
        if (given is not null)
            start.Environment["DOTNET_EnableDiagnostics"] = given;

        // The launcher runs the stand-in, written just now, which the kernel refuses as it may refuse the launcher itself.
        for (var tries = 1; ; tries++)
        {
            using var process = Scripts.ScriptFolder.StartWritten(start);
            var errors = process.StandardError.ReadToEndAsync();
            var output = await process.StandardOutput.ReadToEndAsync();
            await process.WaitForExitAsync();
            if (tries < 20 && (await errors).Contains("Text file busy", StringComparison.Ordinal))
            {
                await Task.Delay(50);
                continue;
            }

            Assert.Equal($"--tv diagnostics={seen}", output.Trim());
            return;
        }
    }
}
