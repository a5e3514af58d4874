namespace Glyphora.Tests.Scripts;

/// <summary>
/// The set-up that every script shares installs the system packages that a machine lacks, or names them and says how to
/// install them. A new machine has never heard of most of them.
/// </summary>
public sealed class SetupScriptTests : IDisposable
{
    private readonly ScriptFolder folder = new("tools/scripts/setup.sh");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("", "libgl1 xvfb x11-apps")]
    [InlineData("libgl1 x11-apps", "xvfb")]
    public void What_is_missing_is_installed(string installed, string missing)
    {
        folder.Install(installed.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        var (exitCode, _, errors) = NeedPackages("libgl1", "xvfb", "x11-apps");

        Assert.True(exitCode == 0, errors);
        Assert.Contains($"Installing {missing}", errors);
        Assert.Contains($"apt-get install -y -qq {missing}\n", folder.AptLog);

        File.Delete(Path.Combine(folder.Root, "apt.log"));
        Assert.Equal((0, "", ""), NeedPackages("libgl1", "xvfb", "x11-apps"));
        Assert.Equal("", folder.AptLog);
    }

    [Fact]
    public void A_package_that_cannot_be_installed_is_named_with_the_command_to_run()
    {
        folder.Install("libgl1");
        folder.Environment["APT_FAILS"] = "1";

        var (exitCode, _, errors) = NeedPackages("libgl1", "xvfb");

        Assert.Equal(1, exitCode);
        Assert.Contains("E: Unable to locate package xvfb", errors);
        Assert.Contains("Run: sudo apt-get update && sudo apt-get install xvfb\n", errors);
    }

    private (int ExitCode, string Output, string Errors) NeedPackages(params string[] packages) =>
        folder.Run("bash", ["-c", "set -eo pipefail; source tools/scripts/setup.sh; need_packages \"$@\"", "bash", .. packages]);
}
