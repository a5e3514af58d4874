using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using static Glyphora.Tests.Window.VirtualDesktop;

namespace Glyphora.Tests.Window;

public sealed class WindowTests : IDisposable
{
    private const string Game = "glyphora.dll";
    private const string Probe = "Glyphora.Tests.dll";

    private readonly VirtualDesktop desktop = new(800, 600);

    /// <summary>The library that fakes the clocks of the program that it is loaded into, from the system's package.</summary>
    private static string FakedClock => Directory.GetDirectories("/usr/lib", "faketime")
        .Concat(Directory.GetDirectories("/usr/lib").SelectMany(folder => Directory.GetDirectories(folder, "faketime")))
        .Select(folder => Path.Combine(folder, "libfaketimeMT.so.1")).First(File.Exists);

    public void Dispose() => desktop.Dispose();

    /// <summary>Starts the probe at a size and waits for its first picture; gives the process and its window.</summary>
    private (Process Probe, string Window) StartProbe(string size)
    {
        var probe = desktop.Play(Probe, "--size", size);
        WaitUntil(() => desktop.Pixel(400, 300) == Color.Blue);
        return (probe, desktop.Xdotool($"search --name {nameof(WindowProbe)}"));
    }

    [Fact]
    public void TheWindowDrawsTakesAClickResizesAndShutsDownInOrder()
    {
        var (probe, window) = StartProbe("400x300");

        desktop.Xdotool($"mousemove --window {window} 50 50 click 1");
        WaitUntil(() => desktop.Pixel(400, 300) == Color.Green);

        desktop.Xdotool($"windowmove {window} 0 0 windowsize {window} 800 600");
        WaitUntil(() => desktop.Pixel(799, 0) == Color.Green && desktop.Pixel(0, 599) == Color.Green);

        Assert.Equal((0, "paused=True quit destroyed", ""), desktop.Stop(probe));
    }

    [Fact]
    public void AFrameThatChangesLittleShowsJustThatInItsPlace()
    {
        var (probe, window) = StartProbe("800x600");
        desktop.Xdotool($"windowmove {window} 0 0 mousemove --window {window} 50 50 click 1");

        // The square blinks in the top right quarter of a green screen, and goes without a trace.
        WaitUntil(() => desktop.Pixel(580, 120) == Color.Red);
        Assert.Equal(Color.Green, desktop.Pixel(580, 480));
        Assert.Equal(Color.Green, desktop.Pixel(520, 120));
        WaitUntil(() => desktop.Pixel(580, 120) == Color.Green);

        // Draws that need the screen's alpha find it, and the rest of the picture stays: with no alpha under it, the
        // second red square would show.
        desktop.Xdotool($"windowfocus {window} key a");
        WaitUntil(() => desktop.Pixel(580, 120) == Color.Red);
        WaitUntil(() => desktop.Pixel(580, 120) == Color.Green);
        Assert.Equal([Color.Green, Color.Green, Color.Green], [desktop.Pixel(580, 480), desktop.Pixel(100, 500), desktop.Pixel(400, 300)]);

        desktop.Stop(probe);
    }

    [Fact]
    public void TheGameShrunkQuicklyLivesOnAndShowsItsPictureWhole()
    {
        using var large = new VirtualDesktop(1400, 900);
        var game = large.Play(Game, "--size", "1280x720");
        WaitUntil(() => large.Xdotool("search --onlyvisible --name Glyphora").Length > 0);
        var window = large.Xdotool("search --onlyvisible --name Glyphora").Split('\n')[0];
        large.Xdotool($"windowmove {window} 0 0");
        WaitUntil(() => large.Pixel(640, 360) != Color.Black);
        Thread.Sleep(3000);

        // As a corner is dragged: steps 20 ms apart, each smaller than the last, while the first screen moves; a few times,
        // since whether a copy outgrows the window depends on when the frames fall.
        var steps = Enumerable.Range(1, 42).Select(step => $"windowsize {window} {1280 - (10 * step)} {720 - (5 * step)} sleep 0.02");
        for (var drag = 0; drag < 4 && !game.HasExited; drag++)
        {
            large.Xdotool($"windowsize {window} 1280 720 sleep 0.5 {string.Join(' ', steps)} sleep 0.5");
        }

        Assert.False(game.HasExited, $"The window closed as it shrank: {(game.HasExited ? Finish(game).Errors : "")}");

        // The picture fills the window at its new size, to its far corners.
        WaitUntil(() => large.Pixel(859, 0) != Color.Black && large.Pixel(0, 509) != Color.Black);
        Assert.Equal(0, large.Stop(game).Code);
    }

    [Fact]
    public void WhatTheWindowShowsIsThePictureDrawnWholeHoweverItIsKept()
    {
        var (probe, window) = StartProbe("800x600");
        desktop.Xdotool($"windowmove {window} 0 0 windowfocus {window} mousemove --window {window} 50 50 click 1");
        WaitUntil(() => desktop.Pixel(400, 300) == Color.Green);

        // Every frame drawn whole and swapped, against: rectangles drawn in the back buffer and copied; the same after a
        // swap for a new size and back; and rectangles copied from a screen of its own, once a draw needs its alpha.
        desktop.Xdotool($"key d");
        var whole = Settled();
        desktop.Xdotool($"key d");
        var steps = new (string What, string Keys)[]
        {
            ("kept in the back buffer", ""),
            ("swapped for a new size", $"windowsize {window} 640 480 sleep 0.5 windowsize {window} 800 600"),
            ("kept in a screen of its own", "key a"),
        };
        foreach (var (what, keys) in steps)
        {
            if (keys.Length > 0)
                desktop.Xdotool(keys);

            WaitUntil(() => desktop.Pixel(799, 0) == Color.Green && desktop.Pixel(0, 599) == Color.Green);
            var kept = Settled();
            var differ = Enumerable.Range(0, 800 * 600).Count(at => kept[at % 800, at / 800] != whole[at % 800, at / 800]);
            Assert.True(differ == 0, $"{what}: {differ} pixels differ from the whole picture");
        }

        desktop.Stop(probe);
    }

    /// <summary>
    /// The screen just after the blinking square went, which it stays without for half a second: the very picture that shows
    /// it gone, since on a busy machine the next one, taken a moment later, caught it back.
    /// </summary>
    private Color32[,] Settled()
    {
        WaitUntil(() => desktop.Pixel(580, 120) == Color.Red);
        var picture = new Color32[0, 0];
        WaitUntil(() => (Color)(picture = desktop.Picture())[580, 120] == Color.Green);
        return picture;
    }

    [Fact]
    public void AnErrorOfTheXServerIsCountedAndEndsNothing()
    {
        var library = NativeLibrary.Load("libX11.so.6");
        var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(library, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(library, "XCloseDisplay"));
        var display = open(desktop.Name!);
        Assert.NotEqual(0, display);
        try
        {
            // Asking for the size of a window that does not exist is refused, which would otherwise end the process.
            Desktop.X11Calls.HandleErrors();
            var before = Desktop.X11Calls.Errors;
            Assert.Null(Desktop.X11Calls.SizeOf(display, 0x7FFFFF));
            Assert.Equal(before + 1, Desktop.X11Calls.Errors);
            Assert.Equal(14, Desktop.X11Calls.LastError.Request); // X_GetGeometry
        }
        finally
        {
            close(display);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Ansi)]
    private delegate nint OpenDisplay(string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(nint display);

    [Fact]
    public void AWindowWiderThanEveryScreenShowsItsScreenBetweenBlackBarsAndTakesClicksThere()
    {
        // At 21:9 the screen is 1170 pixels wide, 45 in from either side.
        using var wide = new VirtualDesktop(1260, 540);
        var probe = wide.Play(Probe, "--size", "1260x540");
        WaitUntil(() => wide.Xdotool($"search --name {nameof(WindowProbe)}").Length > 0);
        var window = wide.Xdotool($"search --name {nameof(WindowProbe)}");
        wide.Xdotool($"windowmove {window} 0 0");
        WaitUntil(() =>
            (wide.Pixel(20, 270), wide.Pixel(630, 270), wide.Pixel(1240, 270)) == (Color.Black, Color.Blue, Color.Black));

        // The button ends in the middle of the screen: counted from the window's corner, a click just left of it would miss.
        wide.Xdotool($"mousemove --window {window} 600 135 click 1");
        WaitUntil(() => wide.Pixel(630, 270) == Color.Green);
        Assert.Equal([Color.Black, Color.Black], [wide.Pixel(44, 500), wide.Pixel(1215, 20)]);
        Assert.Equal(0, wide.Stop(probe).Code);
    }

    [Fact]
    public void AFillOfNoAlphaKeepsItForTheDrawsThatGoByIt()
    {
        var (probe, window) = StartProbe("800x600");

        // The fill comes before any draw that needs the screen's alpha, and the red square would show had it lost its own.
        desktop.Xdotool($"windowmove {window} 0 0 windowfocus {window} key s");
        WaitUntil(() => desktop.Pixel(20, 580) == Color.Yellow);
        Assert.Equal([Color.Yellow, Color.Blue], [desktop.Pixel(200, 450), desktop.Pixel(600, 150)]);

        desktop.Stop(probe);
    }

    [Fact]
    public void LosingFocusPausesAndRegainingItResumes()
    {
        var (probe, window) = StartProbe("400x300");
        desktop.Xdotool($"windowfocus {window} mousemove --window {window} 50 50 click 1");
        WaitUntil(() => desktop.Pixel(400, 300) == Color.Green);

        desktop.Xdotool($"windowunmap {window}");
        Assert.Equal("paused=True ", Read(probe, 12));
        desktop.Xdotool($"windowmap {window} windowfocus {window}");
        Assert.Equal("paused=False ", Read(probe, 13));

        // Mapped again, it shows the picture that it kept, although nothing on it changed.
        WaitUntil(() => desktop.Pixel(400, 300) == Color.Green);

        // Paused, it still draws anew the picture that a new size took from it.
        desktop.Xdotool($"windowunmap {window}");
        Assert.Equal("paused=True ", Read(probe, 12));
        desktop.Xdotool($"windowmove {window} 0 0 windowsize {window} 800 600 windowmap {window}");
        WaitUntil(() => desktop.Pixel(799, 0) == Color.Green && desktop.Pixel(0, 599) == Color.Green);
    }

    [Fact]
    public void AtTheSizeThatItChoosesTheGameFitsTheScreenAndItsLogSaysSo()
    {
        var game = desktop.Play(Game);
        var window = "";
        WaitUntil(() => (window = desktop.Xdotool("search --onlyvisible --name Glyphora")).Length > 0);

        // The desktop draws no frame, and the picture keeps its shape.
        Assert.Equal("X=0 Y=75 WIDTH=800 HEIGHT=450",
            string.Join(' ', desktop.Xdotool($"getwindowgeometry --shell {window}").Split('\n').Skip(1).Take(4)));
        var log = File.ReadAllText(Path.Combine(desktop.Folder, "data", "glyphora.log"));
        Assert.Contains(" A window of 800x450 (800x450 pixels) at a display scale of 1, drawn by ", log, StringComparison.Ordinal);
        Assert.Equal(0, desktop.Stop(game).Code);
    }

    [Fact]
    public void TheGameOpensItsWindowAndEndsCleanly()
    {
        var game = desktop.Play(Game, "--size", "800x600");
        WaitUntil(() => desktop.Xdotool("search --onlyvisible --name Glyphora").Length > 0);

        // A desktop knows the window by the class that its entry names.
        var entry = File.ReadAllLines(Path.Combine(DesktopEntryTests.Folder, "com.example.glyphora.desktop"));
        var named = Assert.Single(entry, line => line.StartsWith("StartupWMClass=", StringComparison.Ordinal))[15..];
        Assert.Equal(desktop.Xdotool("search --onlyvisible --name Glyphora"), desktop.Xdotool($"search --onlyvisible --class ^{named}$"));
        var (code, _, errors) = desktop.Stop(game);
        Assert.Equal((0, ""), (code, errors));
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndTheFirstPlaysOnUntilItIsKilled()
    {
        var first = desktop.Play(Game, "--size", "800x600");
        WaitUntil(() => desktop.Xdotool("search --onlyvisible --name Glyphora").Length > 0);

        var windows = VisibleWindows();
        var second = desktop.Play(Game, "--size", "800x600");
        CloseTheBox(windows);
        var (code, _, errors) = Finish(second);
        Assert.Equal(1, code);
        Assert.Contains("already open on the data folder", Assert.Single(errors.Trim().Split('\n')));
        Assert.False(first.HasExited);

        // A game that ends in a crash leaves the folder free for the next.
        desktop.Signal(first, "KILL");
        Finish(first);
        var next = desktop.Play(Game, "--size", "800x600");
        WaitUntil(() => desktop.Xdotool("search --onlyvisible --name Glyphora").Length > 0);
        Assert.Equal(0, desktop.Stop(next).Code);
    }

    [Fact]
    public void TheGamePlaysOnWhenItsSteadyClockIsSetBack()
    {
        // The steady clock is faked in the game alone, and set back a minute while it plays. The faking reads its setting
        // again at most once a second: made to read it at every look at the clock, it crashed or hung the runtime's start
        // in about one start of twenty-five on a busy machine, as its threads looked at once.
        var setting = Path.Combine(desktop.Folder, "clock");
        File.WriteAllText(setting, "+0");
        string[] faking = ["LD_PRELOAD", "FAKETIME_TIMESTAMP_FILE", "FAKETIME_CACHE_DURATION"];
        (desktop.Environment[faking[0]], desktop.Environment[faking[1]], desktop.Environment[faking[2]]) =
            (FakedClock, setting, "1");
        var game = desktop.Play(Game, "--size", "800x600");
        foreach (var name in faking)
            desktop.Environment.Remove(name);

        WaitUntil(() => desktop.Xdotool("search --onlyvisible --name Glyphora").Length > 0);
        Thread.Sleep(1000);
        File.WriteAllText(setting, "-60");

        // A second for the setting to be read, and three of play set back.
        Thread.Sleep(4000);

        Assert.False(game.HasExited, $"The game ended: {(game.HasExited ? Finish(game).Errors : "")}");
        Assert.Equal(0, desktop.Stop(game).Code);
    }

    [Fact]
    public void AHomeFolderWhoseNameIsNotUtf8KeepsTheGamesFilesInItself()
    {
        // The runtime reads such a name with replacement characters, so the shell makes the folder, starts the game in it and
        // removes it.
        var home = $"{desktop.Folder}/home-$(printf '\\377')";
        string Shell(string command) => Finish(desktop.Start("sh", "-c", command)).Output.Trim();
        try
        {
            var program = Path.Combine(AppContext.BaseDirectory, Game);
            var game = desktop.Start(
                "sh", "-c", $"mkdir \"{home}\" && HOME=\"{home}\" exec env -u XDG_DATA_HOME dotnet {program} --size 800x600");
            WaitUntil(() => desktop.Xdotool("search --onlyvisible --name Glyphora").Length > 0);
            var (code, _, errors) = desktop.Stop(game);
            Assert.Equal((0, ""), (code, errors));

            Assert.Equal("kept", Shell($"test -s \"{home}/.local/share/Glyphora/preferences.json\" && echo kept"));
            Assert.Equal("1", Shell($"ls -d \"{desktop.Folder}\"/home-* | wc -l"));
        }
        finally
        {
            Shell($"rm -rf \"{home}\" \"{desktop.Folder}\"/home-*");
        }
    }

    /// <summary>The runtime read the name with replacement characters, and the game kept the progress in that folder.</summary>
    [Fact]
    public void ADataFolderWhoseNameIsNotUtf8IsRefusedInOneLine()
    {
        desktop.Name = null;
        var program = Path.Combine(AppContext.BaseDirectory, Game);
        var (code, _, errors) = Finish(desktop.Start(
            "sh", "-c", $"cd \"{desktop.Folder}\" && exec dotnet {program} --data-dir \"$(printf 'x-\\351t\\351')\""));

        Assert.Equal(1, code);
        Assert.Matches("^The data folder '.*x-\uFFFDt\uFFFD' has a name that is not UTF-8, .* --data-dir\\.$", errors.Trim());
        Assert.Empty(Directory.GetDirectories(desktop.Folder, "x-*"));
    }

    [Theory]
    [InlineData("--size 10x", "1280x720")]
    [InlineData("--size 199x600", "from 200 to 8192")]
    [InlineData("--seed x", "whole number")]
    [InlineData("--colour", "--help")]
    [InlineData("--data-dir /dev/null/data", "--data-dir")]
    [InlineData("--seed 1", "no display")]
    public void WhatPreventsTheStartIsSaidInOneLine(string options, string advice)
    {
        desktop.Name = null;
        var (code, _, errors) = Finish(desktop.Play(Game, options.Split(' ')));
        Assert.NotEqual(0, code);
        Assert.Contains(advice, Assert.Single(errors.Trim().Split('\n')));
    }

    [Fact]
    public void TheHelpIsPrintedWhereNoTerminalShowsItAndNoBoxCanBeShown()
    {
        desktop.Name = null;
        var (code, output, _) = Finish(desktop.Play(Game, "--help"));
        Assert.Equal(0, code);
        Assert.Contains("--size <WxH>", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AStartThatFailsWhereNoTerminalShowsItSaysWhyInABoxAndInTheLog()
    {
        var windows = VisibleWindows();
        var game = desktop.Play(Game, "--data-dir", "/dev/null/data");
        CloseTheBox(windows);
        var (code, _, errors) = Finish(game);
        Assert.Equal(1, code);
        Assert.Contains("--data-dir", errors, StringComparison.Ordinal);

        // The folder that it was given cannot hold the log, so the default one does.
        var log = File.ReadAllText(Path.Combine(desktop.UserData, "Glyphora", "glyphora.log"));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d The data folder '/dev/null/data' cannot be written to", log);
    }

    /// <summary>
    /// Each says why in a box that fits the screen, and ends: a server that allows no indirect contexts refuses the driver's
    /// first, where the X library's own handler of errors ended the program; and a data folder whose path leaves no room for
    /// the game's files, as in a home folder of 4,080 bytes, made a box too wide for the server.
    /// </summary>
    [Theory]
    [InlineData(true, "OpenGL 3.3 is not available")]
    [InlineData(false, "cannot be written to")]
    public void AStartThatTheDriverOrAVeryLongPathPreventsSaysWhyInABox(bool allowsNoContext, string said)
    {
        string[] options = ["--size", "800x600"];
        if (allowsNoContext)
        {
            desktop.Environment["LIBGL_ALWAYS_INDIRECT"] = "1";
        }
        else
        {
            // As in a home folder whose path is 4,080 bytes long.
            var home = Path.Combine(desktop.Folder, string.Join('/', Enumerable.Repeat(new string('h', 200), 19)));
            home += "/" + new string('h', 4080 - home.Length - 1);
            Directory.CreateDirectory(home);
            options = [.. options, "--data-dir", $"{home}/Glyphora"];
        }

        var windows = VisibleWindows();
        var game = desktop.Play(Game, options);
        var box = FindTheBox(windows);
        var width = desktop.Xdotool($"getwindowgeometry --shell {box}").Split('\n')
            .Single(line => line.StartsWith("WIDTH=", StringComparison.Ordinal))[6..];
        desktop.Xdotool($"key --window {box} Return");
        Assert.InRange(int.Parse(width, CultureInfo.InvariantCulture), 1, 800);
        var (code, _, errors) = Finish(game);
        Assert.Equal(1, code);
        Assert.Contains(said, errors, StringComparison.Ordinal);
    }

    /// <summary>The windows on the desktop, named by anything or nothing, as a message box's title is in a form that a search by name cannot read.</summary>
    private HashSet<string> VisibleWindows() => [.. desktop.Xdotool("search --onlyvisible --class .*").Split('\n')];

    /// <summary>Waits for the box that a start shows where no terminal shows its console, and closes it as its Return key would.</summary>
    private void CloseTheBox(HashSet<string> windowsBefore) =>
        desktop.Xdotool($"key --window {FindTheBox(windowsBefore)} Return");

    /// <summary>Waits for the box that a start shows where no terminal shows its console.</summary>
    private string FindTheBox(HashSet<string> windowsBefore)
    {
        string? box = null;
        WaitUntil(() => (box = VisibleWindows().Except(windowsBefore).FirstOrDefault()) is not null);
        return box!;
    }

    private static string Read(System.Diagnostics.Process process, int length)
    {
        var text = new char[length];
        var reading = process.StandardOutput.ReadBlockAsync(text, 0, length);
        WaitUntil(() => reading.IsCompleted);
        return new(text);
    }
}
