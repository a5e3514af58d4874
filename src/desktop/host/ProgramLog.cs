using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// Where the program's own lines go: to "glyphora.log" in the data folder, each after the time it was written, and to the
/// console where there is one. At its size limit the file becomes "glyphora.old.log", in place of the one before. Where no
/// terminal shows the console, as for a windowed program on Windows or one started from a desktop's menu, what stops the
/// start and what the player asked to see, such as the help, is shown in a message box too. Whatever stands in the place of
/// either file and is not a plain file is moved aside, as every file of the data folder is: opened to append, a pipe would
/// hold the start until something read it, and a folder or a device would lose every line.
/// </summary>
public sealed partial class ProgramLog : IDisposable
{
    public const string FileName = "glyphora.log";
    public const string OldFileName = "glyphora.old.log";

    /// <summary>What begins each line of the file after the first of what was written at once.</summary>
    private const string ContinuedLine = "  ";

    /// <summary>The icons of the system's own box on Windows.</summary>
    private const uint WindowsErrorBox = 0x10, WindowsInformationBox = 0x40;

    private readonly Lock gate = new();
    private readonly long largestFile;
    private FileStream? file;
    private bool hasFailed;

    /// <param name="inFile">False for the console alone.</param>
    /// <param name="largestFile">The size at which the file is set aside and a new one begun.</param>
    public ProgramLog(bool inFile, long largestFile = 256 * 1024) => (IsInFile, this.largestFile) = (inFile, largestFile);

    /// <summary>The file, and the console except on Windows; boxes where no terminal shows the console.</summary>
    public static ProgramLog ForPlatform()
    {
        var hasConsole = !OperatingSystem.IsWindows();
        return new(inFile: true)
        {
            HasConsole = hasConsole,
            ShowBox = hasConsole && IsOnTerminal() ? null : ShowSdlBox,
        };
    }

    public bool IsInFile { get; }

    /// <summary>Whether the lines that tell of a fault are also printed, to the standard error.</summary>
    public bool HasConsole { get; init; } = true;

    /// <summary>Shows a message and waits until it is read: true for a fault. Null where a terminal shows the console.</summary>
    public Action<string, bool>? ShowBox { get; init; }

    /// <summary>The folder of the file. Until the options name it, it is the default data folder.</summary>
    public string DataFolder
    {
        get => field ??= DesktopHost.DefaultDataFolder();
        set
        {
            lock (gate)
            {
                field = value;
                hasFailed = false;
                Close();
            }
        }
    }

    public string FilePath => Path.Combine(DataFolder, FileName);

    /// <summary>Tells of a fault: appends the line to the file and prints it. Never stops the game.</summary>
    public void Write(string line)
    {
        if (HasConsole || !IsInFile)
            Console.Error.WriteLine(line);

        Note(line);
    }

    /// <summary>
    /// Appends a line to the file alone, such as what a start found, for a player who reports a problem. A file that cannot be
    /// written loses the line, and never stops the game.
    /// </summary>
    public void Note(string line)
    {
        if (!IsInFile)
            return;

        var bytes = Stamped(line);
        lock (gate)
        {
            if (hasFailed)
                return;

            try
            {
                file ??= Open();
                if (file.Length > 0 && file.Length + bytes.Length > largestFile)
                {
                    Close();
                    var said = PlainFile.ClearTheWay(DataFolder, OldFileName, "The program's older log");
                    File.Move(FilePath, Path.Combine(DataFolder, OldFileName), overwrite: true);
                    file = Open();
                    if (said is not null)
                        SayMovedAside(file, said);
                }

                PlainFile.AppendWhole(file, bytes);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                hasFailed = true;
                Close();

                // The console is all that is left to say it on; the lines that follow go there alone.
                if (HasConsole)
                    Console.Error.WriteLine($"The program's log '{FilePath}' cannot be written: {failure.Message}");
            }
        }
    }

    /// <summary>Writes why the game cannot start, and shows it too when no terminal shows it.</summary>
    public void Fail(string message)
    {
        Write(message);
        ShowBox?.Invoke(message, true);
    }

    /// <summary>
    /// Prints what the player asked to see where there is a console, and shows it in a box too when no terminal would show
    /// it, since a box cannot be shown without a display and the help would then go nowhere.
    /// </summary>
    public void Tell(string text)
    {
        if (HasConsole || ShowBox is null)
            Console.Out.WriteLine(text);

        ShowBox?.Invoke(WithoutColumns(text), false);
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private static unsafe void ShowSdlBox(string message, bool isFault)
    {
        var kind = isFault ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;

        // Windows wraps the lines of its boxes, and X11's box, as SDL draws it, runs them past the screen's edge.
        var text = OperatingSystem.IsWindows() ? message : Wrap(message);
        try
        {
            // A request that the X server refuses would otherwise end the program before the box shows or the next is tried.
            X11Calls.HandleErrors();
            if (SDL_ShowSimpleMessageBox(kind, Application.ProductName, text, null))
                return;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // The window's library is what failed to load; the system's own box, or a program of the desktop, still shows it.
        }

        if (OperatingSystem.IsWindows())
            _ = ShowWindowsBox(0, text, Application.ProductName, isFault ? WindowsErrorBox : WindowsInformationBox);
        else
            DialogProgram.Show(Application.ProductName, text, isFault);
    }

    /// <summary>
    /// Puts the description of each row of a table, such as the options of the help, on a line of its own under the row's
    /// name: a box's font is proportional on most desktops, so columns of spaces come out ragged.
    /// </summary>
    private static string WithoutColumns(string text) => TableRow().Replace(text, "$1$2\n$1    $3");

    [GeneratedRegex(@"^( +)(\S.*?) {2,}(\S.*)$", RegexOptions.Multiline)]
    private static partial Regex TableRow();

    /// <summary>
    /// Breaks each line that is longer than a box should be at its spaces, and indents its parts as it was. A word longer
    /// than a line, such as a path, is broken where the line ends, and one of several lines keeps only its two ends: X11's
    /// box grows with its text past the screen's edges, and one too large for the X server was never shown.
    /// </summary>
    public static string Wrap(string text, int width = 72) => string.Join('\n', text.Split('\n').Select(line =>
    {
        if (line.Length <= width)
            return line;

        var indent = line[..^line.TrimStart(' ').Length];
        var wrapped = new StringBuilder(indent);
        var column = indent.Length;
        foreach (var word in line.TrimStart(' ').Split(' ').Select(word => LogText.Ends(word, 3 * width)))
        {
            if (column > indent.Length && column + 1 + word.Length > width)
                (wrapped, column) = (wrapped.Append('\n').Append(indent), indent.Length);
            else if (column > indent.Length)
                (wrapped, column) = (wrapped.Append(' '), column + 1);

            for (var rest = word; ;)
            {
                var part = rest[..Math.Min(rest.Length, Math.Max(width - column, 1))];
                (wrapped, column, rest) = (wrapped.Append(part), column + part.Length, rest[part.Length..]);
                if (rest.Length == 0)
                    break;

                (wrapped, column) = (wrapped.Append('\n').Append(indent), indent.Length);
            }
        }

        return wrapped.ToString();
    }));

    /// <summary>Whether the standard error is a terminal, where a person reads what is printed.</summary>
    private static bool IsOnTerminal() => !OperatingSystem.IsWindows() && IsTerminal(2) == 1;

    [LibraryImport("libc", EntryPoint = "isatty")]
    private static partial int IsTerminal(int descriptor);

    [LibraryImport("user32", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int ShowWindowsBox(nint owner, string text, string caption, uint kind);

    /// <summary>
    /// The line after its time. The lines that follow the first, such as a stack trace's, are indented, so that none can pass
    /// for a line of its own, whatever a path or a message from outside carries.
    /// </summary>
    private static byte[] Stamped(string line)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss ", CultureInfo.InvariantCulture);
        return Encoding.UTF8.GetBytes(time + line.ReplaceLineEndings(Environment.NewLine + ContinuedLine) + Environment.NewLine);
    }

    /// <summary>Opens the file to append, after moving aside what stands in its place; what cannot be moved is not opened.</summary>
    private FileStream Open()
    {
        // A start that fails before its data folder is open makes the default one here, for the game's later starts too.
        DesktopHost.MakePrivate(DataFolder);
        var said = PlainFile.ClearTheWay(DataFolder, FileName, "The program's log");
        PlainFile.Require(FilePath);
        // Unbuffered, so that each line is in the file once it is written, and a line that failed is not written again.
        var opened = new FileStream(
            FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        if (said is not null)
            SayMovedAside(opened, said);

        return opened;
    }

    /// <summary>Says what was moved aside, at the head of the fresh file and on the console.</summary>
    private void SayMovedAside(FileStream opened, string said)
    {
        if (HasConsole)
            Console.Error.WriteLine(said);

        opened.Write(Stamped(said));
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
