namespace Glyphora.Tests.Window;

/// <summary>Keeps every processor busy with a thread of its own until disposed, as other programs on a busy machine do.</summary>
internal sealed class BusyProcessors : IDisposable
{
    private readonly Thread[] threads;
    private volatile bool isDone;

    public BusyProcessors()
    {
        threads = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(Spin) { IsBackground = true })];
        foreach (var thread in threads)
            thread.Start();
    }

    public void Dispose()
    {
        isDone = true;
        foreach (var thread in threads)
            thread.Join();
    }

    private void Spin()
    {
        while (!isDone)
            Thread.SpinWait(1000);
    }
}
