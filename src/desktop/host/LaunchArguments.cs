using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Glyphora.Desktop;

/// <summary>The command-line options of a run of the game.</summary>
public sealed partial class LaunchArguments
{
    public Option<Vector2Int?> Size { get; } = new("--size")
    {
        Description =
            $"The size of the window, such as 1280x720. In a shape outside {LaunchOptions.Shapes} the game plays between black bars.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Fill the whole display." };

    public Option<bool> Television { get; } = new("--tv") { Description = "Behave as on a television, for keys or a gamepad." };

    public Option<string> DataFolder { get; } = new("--data-dir")
    {
        Description = "The folder for paintings, progress and settings.",
        HelpName = "DIR",
    };

    public Option<string> ServicesFile { get; } = new("--services")
    {
        Description = "A file that describes the outside services. Without it the game uses none.",
        HelpName = "FILE",
    };

    public Option<int?> Seed { get; } = new("--seed")
    {
        Description = "Makes chance repeat from run to run.",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    /// <summary>
    /// Runs a command line. A mistake in it, or a start that fails, ends in one line and a non-zero exit code. The line goes to
    /// the log, which is the console unless one is given; what the command prints, such as the help, goes where the log shows
    /// what the player asked to see.
    /// </summary>
    public static int Invoke(Command command, string[] args, ProgramLog? log = null)
    {
        log ??= new ProgramLog(inFile: false);
        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Action is ParseErrorAction)
        {
            log.Fail($"{parsed.Errors[0].Message} Use --help to see the options.");
            return 2;
        }

        // Such as the help, which a program that no terminal shows puts in a box.
        using var output = log.ShowBox is null ? null : new StringWriter();
        try
        {
            return parsed.Invoke(new()
            {
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
                Output = output ?? Console.Out,
                Error = output ?? Console.Error,
            });
        }
        catch (StartupException failure)
        {
            log.Fail(failure.Message);
            return 1;
        }
        catch (Exception failure) when (failure is DllNotFoundException or BadImageFormatException)
        {
            // Windows tells a library that was cut short or overwritten from one that is missing; Linux finds neither.
            log.Note(failure.ToString());
            var programFolder = Path.GetDirectoryName(Environment.ProcessPath) ?? AppContext.BaseDirectory;
            log.Fail(MissingLibraryAdvice(failure.Message, AppContext.BaseDirectory, programFolder, CLibraryVersion()));
            return 1;
        }
        finally
        {
            if (output?.ToString().TrimEnd() is { Length: > 0 } text)
                log.Tell(text);
        }
    }

    /// <summary>
    /// What to do when a library of the program's folder cannot be loaded: a copy lost or damaged it, or the system's C library
    /// is older than the one that it was built for, which no copy mends.
    /// </summary>
    /// <param name="runsFrom">Where the program's libraries lie, which a program of one file unpacked elsewhere.</param>
    /// <param name="programFolder">Where the program file lies.</param>
    /// <param name="cLibrary">The version of the system's C library, where it is known.</param>
    internal static string MissingLibraryAdvice(string failure, string runsFrom, string programFolder, string? cLibrary = null)
    {
        // The loader names a version of the C library that a library asks for and the system's lacks, the first that it finds
        // missing, which may be older than the newest that the library asks for.
        var versions = OlderCLibrary().Matches(failure).Select(match => Version.Parse(match.Groups[1].Value)).ToList();
        if (versions.Count > 0)
        {
            var needed = versions.Append(NeededCLibrary).Max();
            var found = cLibrary is null ? "" : $", glibc {cLibrary},";
            return $"{Application.ProductName} cannot start: this system's C library{found} is older than the version "
                + $"{needed} that the game needs. A newer release of the system has it.";
        }

        // The runtime names a library that it cannot find between the first two quotes, and none that it found damaged.
        var library = failure.Split('\'') is [_, { Length: > 0 } quoted, ..]
            ? $"the library '{quoted}'"
            : "a library that it needs";
        return $"{Application.ProductName} cannot start: {library} is missing from its folder or cannot be loaded. "
            + ContentCheck.Remedy(runsFrom, programFolder);
    }

    /// <summary>
    /// The oldest C library that the program's libraries run on: SDL's, as its package builds it, takes its threads and the
    /// loading of libraries from the C library itself, which has held them since this version.
    /// </summary>
    private static readonly Version NeededCLibrary = new(2, 34);

    /// <summary>The version of the GNU C library that the program runs on, such as 2.36; null on any other system.</summary>
    private static string? CLibraryVersion()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            return Marshal.PtrToStringUTF8(GnuCLibraryVersion());
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "gnu_get_libc_version")]
    private static partial nint GnuCLibraryVersion();

    [GeneratedRegex(@"version `GLIBC_([0-9]+(?:\.[0-9]+)+)' not found")]
    private static partial Regex OlderCLibrary();

    /// <summary>The options as given; those that the command does not have keep their defaults.</summary>
    public LaunchOptions Read(ParseResult parsed) => new()
    {
        Size = parsed.GetValue(Size),
        Fullscreen = parsed.GetValue(Fullscreen),
        IsTelevision = parsed.GetValue(Television),
        DataFolder = parsed.GetValue(DataFolder),
        ServicesFile = parsed.GetValue(ServicesFile),
        Seed = parsed.GetValue(Seed),
    };

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && ParseSide(first) is { } width && ParseSide(second) is { } height)
            return new(width, height);

        argument.AddError(
            $"'{text}' is not a size: write it like 1280x720, "
            + $"each side from {LaunchOptions.SmallestSide} to {LaunchOptions.LargestSide}.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var seed))
            return seed;

        argument.AddError($"'{text}' is not a seed: give a whole number, such as 7.");
        return null;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
        && side is >= LaunchOptions.SmallestSide and <= LaunchOptions.LargestSide ? side : null;
}
