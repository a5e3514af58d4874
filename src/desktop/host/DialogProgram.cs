using System.ComponentModel;
using System.Diagnostics;

namespace Glyphora.Desktop;

/// <summary>
/// Shows a message through a dialog program of the desktop, for when the window's own library is what could not be loaded,
/// and so cannot show a box. The message goes as one argument of a fixed command line, with no shell between, so that no
/// path or text in it is read as anything but text.
/// </summary>
public static class DialogProgram
{
    /// <summary>The programs tried in turn, each with the arguments before the message, which ends the line.</summary>
    private static readonly (string Program, Func<string, bool, string[]> Arguments)[] Dialogs =
    [
        ("zenity", (title, isFault) => [isFault ? "--error" : "--info", "--no-markup", "--title", title, "--text"]),
        ("kdialog", (title, isFault) => ["--title", title, isFault ? "--error" : "--msgbox"]),
        ("xmessage", (title, _) => ["-center", "-title", title, "-buttons", "OK"]),
    ];

    /// <summary>
    /// Shows the message with the first of the programs that the search path has, where a desktop shows windows, and waits
    /// until it is closed. False when none could show it.
    /// </summary>
    /// <param name="searchPath">The folders to look in, as PATH lists them; PATH itself unless given.</param>
    /// <param name="onDesktop">Whether windows can be shown; unless given, whether the environment names a display.</param>
    public static bool Show(string title, string message, bool isFault, string? searchPath = null, bool? onDesktop = null)
    {
        onDesktop ??= !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (OperatingSystem.IsWindows() || onDesktop == false)
            return false;

        searchPath ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        var folders = searchPath.Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (program, arguments) in Dialogs)
        {
            if (folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists) is not { } path)
                continue;

            var start = new ProcessStartInfo(path) { UseShellExecute = false };
            foreach (var argument in arguments(title, isFault))
                start.ArgumentList.Add(argument);

            start.ArgumentList.Add(message);
            try
            {
                using var dialog = Process.Start(start);
                dialog?.WaitForExit();
                return dialog is not null;
            }
            catch (Win32Exception)
            {
                // Not a program that this system can start; the next may be.
            }
        }

        return false;
    }
}
