using System.Globalization;
using Glyphora.Desktop;
using static Glyphora.Tests.Window.VirtualDesktop;

namespace Glyphora.Tests.Window;

/// <summary>
/// The published program's start and end: its data folder, a second game on it, its clock, and what it says where a start
/// fails.
/// </summary>
public sealed class StartTests : IDisposable
{
    private const string Game = "glyphora.dll";

    private readonly VirtualDesktop desktop = new(800, 600);

    /// <summary>The library that fakes the clocks of the program that it is loaded into, from the system's package.</summary>
    private static string FakedClock => Directory.GetDirectories("/usr/lib", "faketime")
        .Concat(Directory.GetDirectories("/usr/lib").SelectMany(folder => Directory.GetDirectories(folder, "faketime")))
        .Select(folder => Path.Combine(folder, "libfaketimeMT.so.1")).First(File.Exists);

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void TheGameOpensItsWindowAndEndsCleanly()
    {
        var game = desktop.Play(Game, "--size", "800x600");
        WaitUntil(() => desktop.Windows("--onlyvisible --name Glyphora").Length > 0);

        // A desktop knows the window by the class that its entry names.
        var entry = File.ReadAllLines(Path.Combine(DesktopEntryTests.Folder, "com.example.glyphora.desktop"));
        var named = Assert.Single(entry, line => line.StartsWith("StartupWMClass=", StringComparison.Ordinal))[15..];
        Assert.Equal(desktop.Windows("--onlyvisible --name Glyphora"), desktop.Windows($"--onlyvisible --class ^{named}$"));
        var (code, _, errors) = desktop.Stop(game);
        Assert.Equal((0, ""), (code, errors));
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndTheFirstPlaysOnUntilItIsKilled()
    {
        var first = desktop.Play(Game, "--size", "800x600");
        WaitUntil(() => desktop.Windows("--onlyvisible --name Glyphora").Length > 0);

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
        WaitUntil(() => desktop.Windows("--onlyvisible --name Glyphora").Length > 0);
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

        WaitUntil(() => desktop.Windows("--onlyvisible --name Glyphora").Length > 0);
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
            WaitUntil(() => desktop.Windows("--onlyvisible --name Glyphora").Length > 0);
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

    /// <summary>The line went to the default data folder's log, which it made, where nobody who chose the folder looks.</summary>
    [Fact]
    public void AServicesFileThatCannotBeReadIsSaidInTheLogOfTheFolderThatWasGiven()
    {
        desktop.Name = null;
        var (code, _, _) = Finish(desktop.Play(Game, "--services", Path.Combine(desktop.Folder, "missing.json")));

        Assert.Equal(1, code);
        var log = File.ReadAllText(Path.Combine(desktop.Folder, "data", ProgramLog.FileName));
        Assert.Contains("missing.json cannot be read", log, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(desktop.UserData, "Glyphora")));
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
    /// first, where the X library's own handler of errors ended the program; a driver that makes the context and compiles no
    /// GLSL 3.30 showed a window with nothing drawn in it; and a data folder whose path leaves no room for the game's files,
    /// as in a home folder of 4,080 bytes, made a box too wide for the server.
    /// </summary>
    [Theory]
    [InlineData("LIBGL_ALWAYS_INDIRECT=1", "OpenGL 3.3 is not available")]
    [InlineData("MESA_GL_VERSION_OVERRIDE=3.3 MESA_GLSL_VERSION_OVERRIDE=150", "cannot compile the game's shaders")]
    [InlineData(null, "cannot be written to")]
    public void AStartThatTheDriverOrAVeryLongPathPreventsSaysWhyInABox(string? driverSettings, string said)
    {
        string[] options = ["--size", "800x600"];
        if (driverSettings is not null)
        {
            foreach (var setting in driverSettings.Split(' '))
                desktop.Environment[setting.Split('=')[0]] = setting.Split('=')[1];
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

    /// <summary>It said that there was no display, and to start the game from a desktop session, on a desktop's own display.</summary>
    [Fact]
    public void ADisplayOfTooFewColoursIsSaidToRefuseTheWindowAndNotToBeMissing()
    {
        using var palette = new VirtualDesktop(800, 600, depth: 8);
        var windows = palette.Windows("--onlyvisible --class .*").ToHashSet();
        var game = palette.Play(Game, "--size", "800x600");
        string? box = null;
        WaitUntil(() => (box = palette.Windows("--onlyvisible --class .*").Except(windows).FirstOrDefault()) is not null);
        palette.Xdotool($"key --window {box} Return");

        var (code, _, errors) = Finish(game);
        Assert.Equal(1, code);
        Assert.StartsWith($"The display '{palette.Name}' cannot show the game's window: ", Assert.Single(errors.Trim().Split('\n')));
    }

    /// <summary>The windows on the desktop, named by anything or nothing, as a message box's title is in a form that a search by name cannot read.</summary>
    private HashSet<string> VisibleWindows() => [.. desktop.Windows("--onlyvisible --class .*")];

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
}
