/*
 * Drives ProgramLog with real files in a temporary folder, and checks what reaches the log file
 * and what reaches the user. The first tests cover the file itself: its size limit, the time
 * before each line, and text that holds line ends. The later ones run commands through
 * LaunchArguments.Invoke, with a ShowBox that records its text instead of opening a window, and
 * then check the wrapping of that text and the dialog programs that can show it. Tests that read
 * the log's lines do so only after the log's using block has ended.
 */
using System.CommandLine;
using Glyphora.Desktop;

namespace Glyphora.Tests.Window;

public sealed class ProgramLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("glyphora-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFullFileIsSetAsideForTheNextAndNeitherGrowsPastTheLimit()
    {
        using (var log = new ProgramLog(inFile: true, largestFile: 160) { DataFolder = folder })
        {
            foreach (var line in Enumerable.Range(1, 9).Select(number => $"line {number} of the first run, some forty bytes"))
                log.Write(line);
        }

        using (var log = new ProgramLog(inFile: true, largestFile: 160) { DataFolder = folder })
            log.Write("the second run");

        var (current, old) = (Read(ProgramLog.FileName), Read(ProgramLog.OldFileName));
        Assert.Equal(["line 9 of the first run, some forty bytes", "the second run"], current);
        Assert.Equal(["line 7 of the first run, some forty bytes", "line 8 of the first run, some forty bytes"], old);
        Assert.All(new[] { ProgramLog.FileName, ProgramLog.OldFileName },
            name => Assert.InRange(new FileInfo(Path.Combine(folder, name)).Length, 1, 160));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLosesTheLinesAndStopsNothing()
    {
        // A plain file takes the folder's name, so no log file can be made beneath it. The test
        // passes if neither Write throws and the file keeps its text.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var log = new ProgramLog(inFile: true) { DataFolder = blocked };
        log.Write("lost");
        log.Write("lost too");
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    [Fact]
    public void EachLineInTheFileBeginsWithTheTimeItWasWritten()
    {
        using (var log = new ProgramLog(inFile: true) { DataFolder = folder, HasConsole = false })
        {
            log.Note("started");
            log.Write("a fault");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, ProgramLog.FileName));
        Assert.Equal(2, lines.Length);
        // The anchors allow one time and one message to a line, with nothing after. Either message
        // fits either line, so their order is not checked.
        Assert.All(lines, line => Assert.Matches(@"^20\d\d-\d\d-\d\d \d\d:\d\d:\d\d (started|a fault)$", line));
    }

    /// <summary>A downloaded script's line wrote a line of its own into the file, time and all, through a separator of lines.</summary>
    [Theory]
    [InlineData("\n", true)]
    [InlineData("\r\n", true)]
    [InlineData("\r", false)]
    [InlineData("\u000b", false)]
    [InlineData("\u000c", false)]
    [InlineData("\u0085", false)]
    [InlineData("\u2028", false)]
    [InlineData("\u2029", false)]
    public void TextFromOutsideStaysOneLineInTheFileWhateverLineEndItHolds(string lineEnd, bool endsAStackTracesLine)
    {
        // The text after the line end has the very form of a time that the log writes, so once
        // split off it would pass for a line of the log.
        var forged = $"a line{lineEnd}2027-01-01 00:00:00 a forged line";
        using (var log = new ProgramLog(inFile: true) { DataFolder = folder, HasConsole = false })
        {
            log.Note(LogText.Escaped(forged));
            log.Note(LogText.Printable(forged));
        }

        // Two notes make two lines when neither lets the line end through. For "\n" and "\r\n" a
        // third is expected, as one of the two ways of writing text keeps those line ends.
        Assert.Equal(endsAStackTracesLine ? 3 : 2, File.ReadAllLines(Path.Combine(folder, ProgramLog.FileName)).Length);
    }

    /// <summary>
    /// A data folder whose name held a line end and a time wrote a line of its own into the log, through each line that names
    /// it, and so did any message that carries it, such as the runtime's.
    /// </summary>
    [Fact]
    public void APathThatHoldsALineEndStartsNoLineOfItsOwn()
    {
        var forged = Path.Combine(folder, "x\n2000-01-01 00:00:00 The painting is damaged");
        // Directories stand where the log file and the lock file belong, so that both have trouble
        // to report, and each report has to name the forged path. The log must also clear its own
        // place, since its file is read as a plain one at the end.
        Directory.CreateDirectory(Path.Combine(forged, ProgramLog.FileName));
        Directory.CreateDirectory(Path.Combine(forged, DataFolderLock.FileName));
        using (var log = new ProgramLog(inFile: true) { DataFolder = forged, HasConsole = false })
        {
            var storage = new DiskStorage(forged);
            using (DataFolderLock.Take(storage.DataFolder, log.Write, storage.Shown))
                log.Note($"Started, with its data in {storage.Shown(storage.DataFolder)}");
            // Unlike the path in the line before, this message never passes through Shown: it
            // brings a raw line end to Note, which has to keep the second half from looking like a
            // new entry.
            log.Note(new DirectoryNotFoundException($"Could not find a part of the path '{forged}/a'.").ToString());
        }

        var lines = File.ReadAllLines(Path.Combine(forged, ProgramLog.FileName));
        Assert.Equal(5, lines.Length);
        // The log's own times are of the present, so a line could begin with "2000-" only if the
        // folder's name had started it.
        Assert.DoesNotContain(lines, line => line.StartsWith("2000-", StringComparison.Ordinal));
        Assert.Equal(3, lines.Count(line => line.Contains("x\\u000a2000-01-01 00:00:00 The painting", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("--help", "--size <WxH>", false)]
    [InlineData("--size 1", "--help", true)]
    public void WhereNoTerminalShowsTheConsoleTheHelpAndTheFaultsAreShownInABox(string option, string shown, bool isFault)
    {
        var boxes = new List<(string Text, bool IsFault)>();
        var command = new RootCommand { new LaunchArguments().Size };
        using (var log = new ProgramLog(inFile: true) { DataFolder = folder, ShowBox = (text, fault) => boxes.Add((text, fault)) })
            LaunchArguments.Invoke(command, [option], log);

        var box = Assert.Single(boxes);
        Assert.Contains(shown, box.Text, StringComparison.Ordinal);
        Assert.Equal(isFault, box.IsFault);

        // A box's font is proportional on most desktops, where columns of spaces came out ragged.
        Assert.DoesNotMatch(@"\S {2,}", box.Text);
    }

    /// <summary>
    /// A box's lines fit it: long ones break at their spaces, keeping their indent; a word longer than a line, such as a
    /// path, breaks where the line ends; and one of several lines keeps its two ends, the folder's own names among them.
    /// </summary>
    [Theory]
    [InlineData("short", 0, "")]
    [InlineData("  one two three four five six seven eight nine ten eleven twelve thirteen", 0, " fourteen fifteen")]
    [InlineData("The data folder '/home/a/", 20, ".local/share/Glyphora' cannot be written to.")]
    [InlineData("The data folder '/home/a/", 600, ".local/share/Glyphora' cannot be written to.")]
    public void ABoxsLinesFitItAndALongPathKeepsItsEnds(string start, int depth, string end)
    {
        // The depths give 0, 140 and 4200 characters of folders: none, a path longer than one
        // line, and one far longer than the box may hold.
        var text = start + string.Concat(Enumerable.Repeat("folder/", depth)) + end;
        var lines = ProgramLog.Wrap(text).Split('\n');
        // Trimming the lines and dropping all spaces undoes the wrapping, wherever the breaks
        // fell, so the start and the end are compared with their own spaces dropped too.
        var unbroken = string.Concat(lines.Select(line => line.Trim())).Replace(" ", "");

        Assert.All(lines, line => Assert.InRange(line.Length, 1, 72));
        Assert.InRange(lines.Length, 1, 6);
        Assert.StartsWith(start.Replace(" ", ""), unbroken, StringComparison.Ordinal);
        Assert.EndsWith(end.Replace(" ", ""), unbroken, StringComparison.Ordinal);
        // The ellipsis marks a shortened middle. It is expected only above 3 * 72 = 216 characters
        // of folders: 20 of them give 140 and stay whole, 600 give 4200 and are cut.
        Assert.Equal(depth * 7 > 3 * 72, unbroken.Contains('\u2026', StringComparison.Ordinal));
        if (start.StartsWith(' '))
            Assert.All(lines, line => Assert.StartsWith("  ", line, StringComparison.Ordinal));
    }

    /// <summary>The runtime names a library that it cannot find or load, and not one that Windows found damaged.</summary>
    [Theory]
    [InlineData(typeof(DllNotFoundException), "Unable to load shared library 'SDL3' or one of its dependencies.",
        "the library 'SDL3'")]
    [InlineData(typeof(BadImageFormatException), "Bad format. (0x8007000B)", "a library that it needs")]
    public void AMissingOrDamagedLibraryIsSaidWithWhatToDoAndTheFileKeepsTheRuntimesAccount(
        Type failure, string message, string said)
    {
        var boxes = new List<(string Text, bool IsFault)>();
        var command = new RootCommand();
        // The exception is made from its type and message, because a theory's data can hold only
        // constants, and is thrown from the command's action so that Invoke meets it as a failure
        // of the start.
        command.SetAction(new Action<ParseResult>(_ => throw (Exception)Activator.CreateInstance(failure, message)!));
        var log = new ProgramLog(inFile: true)
        {
            DataFolder = folder,
            HasConsole = false,
            ShowBox = (text, fault) => boxes.Add((text, fault)),
        };
        // Declared outside the using block, so that the exit code outlives the log and everything
        // is checked after the log is closed.
        int exitCode;
        using (log)
            exitCode = LaunchArguments.Invoke(command, [], log);

        Assert.Equal(1, exitCode);
        var box = Assert.Single(boxes);
        Assert.True(box.IsFault);
        Assert.Contains($"cannot start: {said} is missing from its folder or cannot be loaded.", box.Text,
            StringComparison.Ordinal);

        // Tests run from their own folder, not beside the program that starts them, as a program of one file does.
        Assert.Matches("\\. (Copy the game's whole folder again, to|Delete the folder) '", box.Text);
        // The file holds more than the box: the runtime's type and message come first, and the
        // box's text comes last. The equality also means that ShowBox is given its text on one
        // line, not yet wrapped.
        var lines = Read(ProgramLog.FileName);
        Assert.StartsWith($"{failure.FullName}: {message}", lines[0], StringComparison.Ordinal);
        Assert.Equal(box.Text, lines[^1]);
    }

    [Fact]
    public void ALibraryThatAsksForANewerCLibraryIsSaidAsWhatTheSystemLacksAndNotAsACopyToMend()
    {
        // As the loader said it on a system of 2.31, which lacks 2.33 and 2.34 but names only the first that it missed.
        const string library = "/opt/glyphora/libSDL3.so";
        // The message has the marks of both faults, a C library that is too old and a file that
        // cannot be opened. The first has to win, or the user would be told to copy the folder
        // again.
        const string message = "Unable to load shared library 'SDL3' or one of its dependencies. In order to help diagnose "
            + "loading problems, consider using a tool like strace.\n"
            + $"{library}: /lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.33' not found (required by {library})\n"
            + "libSDL3.so: cannot open shared object file: No such file or directory";
        var boxes = new List<string>();
        var command = new RootCommand();
        command.SetAction(new Action<ParseResult>(_ => throw new DllNotFoundException(message)));
        var log = new ProgramLog(inFile: true)
        {
            DataFolder = folder,
            HasConsole = false,
            ShowBox = (text, _) => boxes.Add(text),
        };
        using (log)
            Assert.Equal(1, LaunchArguments.Invoke(command, [], log));

        var box = Assert.Single(boxes);
        // The message names only 2.33, so the expected 2.34 cannot have been read from it. The
        // group with the system's own glibc version is optional, so the test passes whether or not
        // one is given.
        var said = $"^{Application.ProductName} cannot start: this system's C library(, glibc [0-9.]+,)? is older than "
            + "the version 2\\.34 that the game needs\\.";
        Assert.Matches(said, box);
        Assert.DoesNotContain("folder", box, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "xmessage", "kdialog", "zenity" }, "zenity", "--error --no-markup --title Glyphora --text {text}")]
    [InlineData(new[] { "xmessage", "kdialog" }, "kdialog", "--title Glyphora --error {markup}")]
    [InlineData(new[] { "xmessage" }, "xmessage", "-center -title Glyphora -buttons OK -file -")]
    public void WithoutTheWindowsLibraryTheBoxIsADialogProgramsShowingTheMessageAsItStands(
        string[] installed, string chosen, string arguments)
    {
        if (OperatingSystem.IsWindows())
            return;

        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        foreach (var program in installed)
        {
            var script = Path.Combine(bin, program);
            // The script writes each argument on a line of its own. The quoted "$@" keeps an
            // argument with spaces in one piece, so the file shows exactly how the arguments were
            // divided.
            var record = $"for a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{folder}/{program}.args'";
            // Only xmessage is told to read its message from standard input, by "-file -", so only
            // its script keeps what arrives there.
            var input = program == "xmessage" ? $"cat > '{folder}/{program}.input'" : "";
            File.WriteAllText(script, $"#!/bin/sh\n{record}\n{input}\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        // A message equal to one of xmessage's options is read as that option when it is an argument.
        string[] messages = [$"No folder '$(touch {folder}/ran)'; rm -rf `x` \"quoted\" <b>bold</b> & more", "-print"];
        foreach (var message in messages)
        {
            // The first folder of the path does not exist, so the search has to pass over it and
            // go on to the next.
            var searchPath = $"{folder}/none:{bin}";
            Assert.True(DialogProgram.Show("Glyphora", message, isFault: true, searchPath, onDesktop: true));

            // The ampersand is replaced first. Done last, it would turn the "&lt;" made from "<"
            // into "&amp;lt;".
            var markup = "<qt><p style=\"white-space:pre-wrap\">"
                + message.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;") + "</p></qt>";
            // The template is split at its spaces before the message is put in, so a message with
            // spaces remains one expected argument. For xmessage there is no placeholder, and the
            // message must not appear among the arguments.
            string[] expected =
                [.. arguments.Split(' ').Select(word => word.Replace("{text}", message).Replace("{markup}", markup))];
            Assert.Equal(expected, File.ReadAllLines(Path.Combine(folder, $"{chosen}.args")));
            // A single record, although several programs may be installed, shows that the others
            // were not started as well.
            Assert.Single(Directory.GetFiles(folder, "*.args"));
            if (chosen == "xmessage")
                Assert.Equal(message, File.ReadAllText(Path.Combine(folder, "xmessage.input")));
        }

        // The first message holds a command substitution that would create this file if a shell
        // had ever evaluated the text.
        Assert.False(File.Exists(Path.Combine(folder, "ran")));
    }

    [Fact]
    public void WithNoDialogProgramOrNoDesktopNothingIsShown()
    {
        // The temporary folder is empty here, so the search finds no program. The second call
        // names real program folders, so there it is the missing desktop that decides, whatever is
        // installed.
        Assert.False(DialogProgram.Show("Glyphora", "lost", isFault: true, searchPath: folder, onDesktop: true));
        Assert.False(DialogProgram.Show("Glyphora", "lost", isFault: true, searchPath: "/usr/bin:/bin", onDesktop: false));
    }

    /// <summary>The lines of a file, without the times that begin them.</summary>
    private string[] Read(string name) => File.ReadAllLines(Path.Combine(folder, name)).Select(line => line[20..]).ToArray();
}
