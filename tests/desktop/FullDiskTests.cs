using System.Diagnostics;
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

/// <summary>A data folder on a disk that is full, made as a file system of a few kilobytes in memory.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-full-").FullName;
    private readonly bool isMounted;

    public FullDiskTests()
    {
        // Only the system's administrator may mount one; the machines that run the tests' whole suite run it as that.
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return;

        isMounted = Run("mount", "-t", "tmpfs", "-o", "size=8k", "tmpfs", folder) == 0;
        Assert.True(isMounted, "The file system could not be mounted.");
        // Unbuffered, so that what did not fit is not written again when the file closes.
        using var filling = new FileStream(Path.Combine(folder, "filling"), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        try
        {
            for (var block = new byte[1024]; ;)
                filling.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        if (isMounted)
            Run("umount", folder);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A full disk was said to be one that cannot be written to, which sends a parent looking at its rights.</summary>
    [Fact]
    public void AStartOnAFullDiskSaysThatTheDiskIsFull()
    {
        if (!isMounted)
            return;

        var refusal = Assert.Throws<StartupException>(() => DesktopHost.Create(new() { DataFolder = folder })).Message;
        Assert.Equal(
            $"The data folder '{folder}' cannot be written to: its disk is full. Make room on it, or choose another folder with "
            + "--data-dir.", refusal);
    }

    private static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
