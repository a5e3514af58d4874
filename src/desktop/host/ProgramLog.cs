using System.Text;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>
/// Where the program's own lines go: to its console, or, on Windows, where it is a windowed program and has none, to
/// "glyphora.log" in the data folder. There, at its size limit, the file becomes "glyphora.old.log", in place of the one
/// before; and a failure that stops the start is shown in a message box too.
/// </summary>
public sealed class ProgramLog : IDisposable
{
    public const string FileName = "glyphora.log";
    public const string OldFileName = "glyphora.old.log";

    private readonly Lock gate = new();
    private readonly long largestFile;
    private FileStream? file;
    private bool hasFailed;

    /// <param name="inFile">False for the console.</param>
    /// <param name="largestFile">The size at which the file is set aside and a new one begun.</param>
    public ProgramLog(bool inFile, long largestFile = 256 * 1024) => (IsInFile, this.largestFile) = (inFile, largestFile);

    /// <summary>The console, except on Windows.</summary>
    public static ProgramLog ForPlatform() => new(inFile: OperatingSystem.IsWindows());

    public bool IsInFile { get; }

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

    /// <summary>Appends a line. A file that cannot be written loses the line, and never stops the game.</summary>
    public void Write(string line)
    {
        if (!IsInFile)
        {
            Console.Error.WriteLine(line);
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(line.ReplaceLineEndings() + Environment.NewLine);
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
                    File.Move(FilePath, Path.Combine(DataFolder, OldFileName), overwrite: true);
                    file = Open();
                }

                file.Write(bytes);
                file.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                hasFailed = true;
                Close();
            }
        }
    }

    /// <summary>Writes why the game cannot start, and shows it too when there is no console to read it on.</summary>
    public unsafe void Fail(string message)
    {
        Write(message);
        if (IsInFile)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.ProductName, message, null);
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(DataFolder);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
