using System.Diagnostics;

namespace Glyphora.Tests;

/// <summary>
/// Makes a system call fail on the calling thread alone, as a failing disk would, until disposed: strace, attached to that
/// thread, answers each such call with the error in its place. Other threads of the test process go on untouched.
/// </summary>
public sealed class FailingCall : IDisposable
{
    private readonly Process tracer;

    /// <param name="call">The system call, such as <c>fsync</c>.</param>
    /// <param name="error">Its error, such as <c>EIO</c>.</param>
    public FailingCall(string call, string error)
    {
        // The thread's own id, which the system names the thread by.
        var thread = Path.GetFileName(new FileInfo("/proc/thread-self").LinkTarget)!;
        tracer = Process.Start(new ProcessStartInfo(
            "strace", ["-qq", "-o", "/dev/null", "-e", $"trace={call}", "-e", $"inject={call}:error={error}", "-p", thread])
        {
            RedirectStandardError = true,
        })!;

        // The calls fail only once the tracer holds the thread.
        var status = $"/proc/self/task/{thread}/status";
        for (var waited = Stopwatch.StartNew(); !File.ReadAllText(status).Contains($"TracerPid:\t{tracer.Id}\n");)
        {
            if (tracer.HasExited || waited.Elapsed > TimeSpan.FromSeconds(20))
                throw new InvalidOperationException($"strace could not attach to the thread: {tracer.StandardError.ReadToEnd()}");
            Thread.Sleep(10);
        }
    }

    public void Dispose()
    {
        // The system lets the thread go on as its tracer ends.
        tracer.Kill();
        tracer.WaitForExit();
        tracer.Dispose();
    }
}
