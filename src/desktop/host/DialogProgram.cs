using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Glyphora.Desktop;

/// <summary>
/// Shows a message through a dialog program of the desktop, for when the window's own library is what could not be loaded,
/// and so cannot show a box. The message goes with a fixed command line, with no shell between, and in a form that each
/// program shows as it stands, so that no path or text in it is read as an option or as markup.
/// </summary>
public static class DialogProgram
{
    /// <summary>The programs tried in turn, each with its arguments and what it reads from its standard input.</summary>
    private static readonly (string Program, Func<string, bool, string, (string[] Arguments, string? Input)> Line)[] Dialogs =
    [
        ("zenity", (title, isFault, message) =>
            ([isFault ? "--error" : "--info", "--no-markup", "--title", title, "--text", message], null)),

        // Its box reads a text whose first line looks like markup as markup, and has no switch against it.
        ("kdialog", (title, isFault, message) => (["--title", title, isFault ? "--error" : "--msgbox", AsMarkup(message)], null)),

        // It takes any argument that spells one of its options as that option, wherever it stands, but not its input.
        ("xmessage", (title, _, message) => (["-center", "-title", title, "-buttons", "OK", "-file", "-"], message)),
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
        foreach (var (program, line) in Dialogs)
        {
            if (folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists) is not { } path)
                continue;

            var (arguments, input) = line(title, isFault, message);
            var start = new ProcessStartInfo(path)
            {
                UseShellExecute = false,
                RedirectStandardInput = input is not null,
                StandardInputEncoding = input is null ? null : new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            };
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);

            try
            {
                using var dialog = Process.Start(start);
                if (dialog is not null && input is not null)
                {
                    dialog.StandardInput.Write(input);
                    dialog.StandardInput.Close();
                }

                dialog?.WaitForExit();
                return dialog is not null;
            }
            catch (Exception failure) when (failure is Win32Exception or IOException)
            {
                // Not a program that this system can start, or one that ended before it read the text; the next may do.
            }
        }

        return false;
    }

    /// <summary>The text as markup that shows it as it stands, its line breaks and indents kept.</summary>
    private static string AsMarkup(string text) =>
        "<qt><p style=\"white-space:pre-wrap\">" + text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;")
        + "</p></qt>";
}
