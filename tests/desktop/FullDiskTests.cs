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
        // Only the system's administrator may mount one, and not in every container: elsewhere the disk cannot be made full.
        isMounted = OperatingSystem.IsLinux() && Environment.UserName == "root"
            && Run("mount", "-t", "tmpfs", "-o", "size=8k", "tmpfs", folder) == 0;
        if (!isMounted)
            return;

        try
        {
            // Unbuffered, so that what did not fit is not written again when the file closes.
            var path = Path.Combine(folder, "filling");
            using var filling = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            for (var block = new byte[1024]; ;)
                filling.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        catch
        {
            Dispose();
            throw;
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
