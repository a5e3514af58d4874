using System.Diagnostics;

namespace Glyphora.Tests.Scripts;

/// <summary>
/// A copy of some of the repository's scripts in a folder of its own, with stand-ins for the programs that they call put first
/// on the path: a package database that knows only what was installed, and an apt-get and sudo that install into it.
/// </summary>
public sealed class ScriptFolder : IDisposable
{
    public static readonly string Repository = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    public ScriptFolder(params string[] scripts)
    {
        foreach (var script in scripts)
            Put(script, File.ReadAllText(Path.Combine(Repository, script)), executable: true);
        Put("installed", "");
        Put("stand-ins/dpkg-query", """
            #!/usr/bin/env bash
            # As dpkg does: of a package that it has never heard of it says so, and fails, but still lists the others.
            status=0
            shift 3
            for package in "$@"; do
              if grep -qx "$package" "$STAND_INS/../installed"; then
                echo "$package=install ok installed"
              else
                echo "dpkg-query: no packages found matching $package" >&2
                status=1
              fi
            done
            exit $status
            """, executable: true);
        Put("stand-ins/apt-get", """
            #!/usr/bin/env bash
            echo "apt-get $*" >>"$STAND_INS/../apt.log"
            [[ $* == *install* ]] || exit 0
            if [[ -n $APT_FAILS ]]; then
              echo "E: Unable to locate package ${*: -1}"
              exit 100
            fi
            for package in "$@"; do
              [[ $package == -* || $package == install ]] || echo "$package" >>"$STAND_INS/../installed"
            done
            """, executable: true);
        Put("stand-ins/sudo", """
            #!/usr/bin/env bash
            [[ $1 != -n ]] || shift
            exec "$@"
            """, executable: true);
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("glyphora-scripts-").FullName;

    public string AptLog => Read("apt.log");

    public Dictionary<string, string> Environment { get; } = [];

    public void Dispose() => Directory.Delete(Root, recursive: true);

    public void Install(params string[] packages) => File.AppendAllLines(Path.Combine(Root, "installed"), packages);

    public string Read(string path) => File.Exists(Path.Combine(Root, path)) ? File.ReadAllText(Path.Combine(Root, path)) : "";

    public void Put(string path, string text, bool executable = false)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        if (executable)
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) | UnixFileMode.UserExecute);
    }

    /// <summary>Starts a program in the folder, such as "./test" or bash, with its output read as it comes.</summary>
    public Process Start(string program, params string[] arguments)
    {
        // A path is taken from where this process runs, not from the working folder that it gives.
        var path = program.StartsWith("./", StringComparison.Ordinal) ? Path.Combine(Root, program) : program;
        var start = new ProcessStartInfo(path, arguments)
        {
            WorkingDirectory = Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var standIns = Path.Combine(Root, "stand-ins");
        start.Environment["PATH"] = $"{standIns}:{System.Environment.GetEnvironmentVariable("PATH")}";
        start.Environment["STAND_INS"] = standIns;

        // What the scripts' builds keep in the temporary folder is this folder's, and goes with it.
        start.Environment["TMPDIR"] = Directory.CreateDirectory(Path.Combine(Root, "temporary")).FullName;
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;
        return StartWritten(start);
    }

    /// <summary>
    /// Starts a script that was just written. A test beside this one that starts a process at that moment holds the file
    /// open for writing in its child until the child runs its program, and the kernel refuses to run a file open for
    /// writing ("Text file busy"), so a refusal is tried again a moment later.
    /// </summary>
    public static Process StartWritten(ProcessStartInfo start)
    {
        const int TextFileBusy = 26;
        for (var tries = 1; ; tries++)
        {
            try
            {
                return Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception e) when (e.NativeErrorCode == TextFileBusy && tries < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    /// <summary>Runs a program to its end.</summary>
    public (int ExitCode, string Output, string Errors) Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }
}
