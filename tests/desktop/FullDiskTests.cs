using System.Diagnostics;
using System.Text.Json;
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

/// <summary>A data folder on a disk that fills, made as a file system of a few kilobytes in memory.</summary>
public sealed class FullDiskTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-full-").FullName;
    private readonly bool isMounted;

    public FullDiskTests() =>
        // Only the system's administrator may mount one, and not in every container: elsewhere the disk cannot be made full.
        isMounted = OperatingSystem.IsLinux() && Environment.UserName == "root"
            && Run("mount", "-t", "tmpfs", "-o", "size=8k", "tmpfs", folder) == 0;

    protected override bool StartsByItself => false;

    private string Filling => Path.Combine(folder, "filling");

    public override void Dispose()
    {
        base.Dispose();
        if (isMounted)
            Run("umount", folder);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A full disk was said to be one that cannot be written to, which sends a parent looking at its rights.</summary>
    [GameFact]
    public void AStartOnAFullDiskSaysThatTheDiskIsFull()
    {
        if (!isMounted)
            return;

        Fill();
        var refusal = Assert.Throws<StartupException>(() => DesktopHost.Create(new() { DataFolder = folder })).Message;
        Assert.Equal(
            $"The data folder '{folder}' cannot be written to: its disk is full. Make room on it, or choose another folder with "
            + "--data-dir.", refusal);
    }

    /// <summary>
    /// A line that filled the disk left the part of it that fitted, and the first line written once there was room again was
    /// glued to it, so that neither could be read.
    /// </summary>
    [GameFact]
    public void ALineThatDoesNotFitLeavesNothingOfItselfInTheAnalyticsFile()
    {
        if (!isMounted)
            return;

        Start();
        var sink = new FileAnalyticsSink(folder);
        sink.LogEvent("before");
        sink.Flush();
        Fill();
        sink.LogEvent("filling", new AnalyticsParameter("text", new string('x', 6000)));
        sink.Flush();
        File.Delete(Filling);
        sink.LogEvent("after");
        sink.Flush();

        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(["before", "after"], lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()));
    }

    /// <summary>The same for the program's log, which also lost the line that said the log could no longer be written.</summary>
    [GameFact]
    public void ALineThatDoesNotFitLeavesNothingOfItselfInTheProgramsLog()
    {
        if (!isMounted)
            return;

        using (var log = new ProgramLog(inFile: true) { DataFolder = folder, HasConsole = false })
        {
            log.Note("before");
            Fill();
            log.Note(new string('x', 6000));
        }

        File.Delete(Filling);
        using (var log = new ProgramLog(inFile: true) { DataFolder = folder, HasConsole = false })
            log.Note("after");

        var lines = File.ReadAllLines(Path.Combine(folder, ProgramLog.FileName));
        Assert.Equal(["before", "after"], lines.Select(line => line[20..]));
    }

    /// <summary>Fills the disk to its last byte.</summary>
    private void Fill()
    {
        try
        {
            // Unbuffered, so that what did not fit is not written again when the file closes.
            using var filling = new FileStream(Filling, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            for (var block = new byte[1024]; ;)
                filling.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
