using System.Diagnostics;
using System.Runtime.InteropServices;
using static Glyphora.Tests.Window.VirtualDesktop;

namespace Glyphora.Tests.Window;

/// <summary>The window as it draws, shows, resizes, pauses and fits its screen.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Game = "glyphora.dll";
    private const string Probe = "Glyphora.Tests.dll";

    private readonly VirtualDesktop desktop = new(800, 600);

    public void Dispose() => desktop.Dispose();

    /// <summary>Starts the probe at a size and waits for its first picture; gives the process and its window.</summary>
    private (Process Probe, string Window) StartProbe(string size)
    {
        var probe = desktop.Play(Probe, "--size", size);
        WaitUntil(() => desktop.Pixel(400, 300) == Color.Blue);
        return (probe, desktop.Windows($"--name {nameof(WindowProbe)}")[0]);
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
        WaitUntil(() => large.Windows("--onlyvisible --name Glyphora").Length > 0);
        var window = large.Windows("--onlyvisible --name Glyphora")[0];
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
        WaitUntil(() => wide.Windows($"--name {nameof(WindowProbe)}").Length > 0);
        var window = wide.Windows($"--name {nameof(WindowProbe)}")[0];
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
    public void PausedInAScreenOfItsOwnItDrawsAnewThePictureOfANewShape()
    {
        var (probe, window) = StartProbe("400x300");
        desktop.Xdotool($"windowmove {window} 0 0 windowfocus {window} mousemove --window {window} 50 50 click 1");
        WaitUntil(() => desktop.Pixel(200, 150) == Color.Green);
        desktop.Xdotool("key a key space");
        WaitUntil(() => desktop.Pixel(290, 60) == Color.Red);

        desktop.Xdotool($"windowunmap {window}");
        Assert.Equal("paused=True ", Read(probe, 12));
        desktop.Xdotool($"windowsize {window} 800 450 windowmap {window}");

        // The square is drawn where the wider screen has it, 45 pixels wide; the last picture stretched across would put it
        // 60 wide and further right.
        WaitUntil(() => desktop.Pixel(799, 0) == Color.Green && desktop.Pixel(520, 90) == Color.Red);
        Assert.Equal(Color.Green, desktop.Pixel(600, 90));
        desktop.Stop(probe);
    }

    [Fact]
    public void AtTheSizeThatItChoosesTheGameFitsTheScreenAndItsLogSaysSo()
    {
        var game = desktop.Play(Game);
        string[] windows = [];
        WaitUntil(() => (windows = desktop.Windows("--onlyvisible --name Glyphora")).Length > 0);
        var window = windows[0];

        // The desktop draws no frame, and the picture keeps its shape.
        Assert.Equal("X=0 Y=75 WIDTH=800 HEIGHT=450",
            string.Join(' ', desktop.Xdotool($"getwindowgeometry --shell {window}").Split('\n').Skip(1).Take(4)));
        var log = File.ReadAllText(Path.Combine(desktop.Folder, "data", "glyphora.log"));
        Assert.Contains(" A window of 800x450 (800x450 pixels) at a display scale of 1, drawn by ", log, StringComparison.Ordinal);
        Assert.Equal(0, desktop.Stop(game).Code);
    }

    private static string Read(System.Diagnostics.Process process, int length)
    {
        var text = new char[length];
        var reading = process.StandardOutput.ReadBlockAsync(text, 0, length);
        WaitUntil(() => reading.IsCompleted);
        return new(text);
    }
}
