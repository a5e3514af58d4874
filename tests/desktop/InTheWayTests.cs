using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

/// <summary>
/// A pipe, a folder or a link to a device where the program appends or sets aside a file of its own: the write goes on in a
/// fresh file, and what stood there is said in one line and kept as <c>….damaged</c>.
/// </summary>
public sealed class InTheWayTests : GameTest
{
    private static readonly Hash128 Version = new(1, 2, 3, 4);

    private static readonly string[] Kinds = ["pipe", "folder", "device"];

    /// <summary>Each file, and what makes the program write to it.</summary>
    private static readonly Dictionary<string, Action<string>> Writers = new()
    {
        [ProgramLog.FileName] = folder =>
        {
            using var log = new ProgramLog(inFile: true) { DataFolder = folder, HasConsole = false };
            log.Note("a line");
        },
        [ProgramLog.OldFileName] = folder =>
        {
            using var log = new ProgramLog(inFile: true, largestFile: 100) { DataFolder = folder, HasConsole = false };
            foreach (var number in Enumerable.Range(1, 2))
                log.Note($"line {number} of some forty bytes, give or take");
        },
        ["analytics.old.jsonl"] = folder =>
        {
            var sink = new FileAnalyticsSink(folder, largestFile: 10);
            sink.LogEvent("first");
            sink.LogEvent("second");
            Assert.True(sink.Flush(TimeSpan.FromSeconds(20)));
        },
        [$"bundle-cache/promo/{Version}"] = _ => BundleCache.Store(new("promo", Version), [1, 2, 3]),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in Writers.Keys)
        {
            // A saved file is written beside its place and renamed over it, which replaces a pipe or a link whole.
            foreach (var kind in file.StartsWith("bundle-cache", StringComparison.Ordinal) ? ["folder"] : Kinds)
                cases.Add(file, kind);
        }

        return cases;
    }

    /// <summary>A pipe at the program's log held the start for good, and a folder at any of them stopped its lines in silence.</summary>
    [GameTheory]
    [MemberData(nameof(Cases))]
    public void WhatStandsWhereAFileGoesIsMovedAsideAndTheWriteGoesOn(string file, string kind)
    {
        var path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                using (var making = System.Diagnostics.Process.Start("mkfifo", path))
                    making.WaitForExit();
                break;
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "kept");
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }

        // Before, a pipe held the writer for as long as nothing read it.
        var writing = Task.Run(() => Writers[file](DataFolder));
        Assert.True(writing.Wait(TimeSpan.FromSeconds(20)), $"Writing '{file}' still waits.");
        Step();

        Assert.StartsWith("regular", TypeOf(path));
        Assert.True(kind != "folder" || File.ReadAllText(Path.Combine(path + ".damaged", "inside")) == "kept");
        var logged = File.Exists(Path.Combine(DataFolder, ProgramLog.FileName))
            ? File.ReadAllLines(Path.Combine(DataFolder, ProgramLog.FileName))
            : [];
        var said = logged.Concat(Logged.Select(line => line.Text)).Where(line => line.Contains(".damaged'")).ToList();
        var line = Assert.Single(said);
        Assert.Contains($"'{path}'", line);
        Assert.EndsWith($"; it is kept as '{path}.damaged'.", line);
    }

    /// <summary>What the system says stands at the path, through any link.</summary>
    private static string TypeOf(string path)
    {
        using var stat = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("stat", ["-L", "-c", "%F", path]) { RedirectStandardOutput = true })!;
        var type = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return type;
    }
}
