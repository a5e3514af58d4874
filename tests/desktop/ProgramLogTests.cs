using System.CommandLine;
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class ProgramLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFullFileIsSetAsideForTheNextAndNeitherGrowsPastTheLimit()
    {
        using (var log = new ProgramLog(inFile: true, largestFile: 100) { DataFolder = folder })
        {
            foreach (var line in Enumerable.Range(1, 9).Select(number => $"line {number} of the first run, some forty bytes"))
                log.Write(line);
        }

        using (var log = new ProgramLog(inFile: true, largestFile: 100) { DataFolder = folder })
            log.Write("the second run");

        var (current, old) = (Read(ProgramLog.FileName), Read(ProgramLog.OldFileName));
        Assert.Equal(["line 9 of the first run, some forty bytes", "the second run"], current);
        Assert.Equal(["line 7 of the first run, some forty bytes", "line 8 of the first run, some forty bytes"], old);
        Assert.All(new[] { ProgramLog.FileName, ProgramLog.OldFileName },
            name => Assert.InRange(new FileInfo(Path.Combine(folder, name)).Length, 1, 100));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLosesTheLinesQuietly()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var log = new ProgramLog(inFile: true) { DataFolder = blocked };
        log.Write("lost");
        log.Write("lost too");
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    [Fact]
    public void WithoutAConsoleTheHelpIsKeptInTheLog()
    {
        var command = new RootCommand { new LaunchArguments().Size };
        using (var log = new ProgramLog(inFile: true) { DataFolder = folder })
            Assert.Equal(0, LaunchArguments.Invoke(command, ["--help"], log));

        Assert.Contains(Read(ProgramLog.FileName), line => line.Contains("--size <WxH>", StringComparison.Ordinal));
    }

    private string[] Read(string name) => File.ReadAllLines(Path.Combine(folder, name));
}
