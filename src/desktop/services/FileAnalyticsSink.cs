using System.Globalization;
using System.Text;

namespace Glyphora.Desktop;

/// <summary>Keeps analytics in the data folder, one JSON line an event. Nothing is sent anywhere.</summary>
/// <remarks>The lines are appended in order on a worker, so that no frame waits for the disk.</remarks>
public sealed class FileAnalyticsSink : MemoryAnalyticsSink
{
    private const int Attempts = 40;
    private const int PauseMilliseconds = 5;

    /// <summary>How long the end waits for the last lines: a disk that hangs must not hold the game open.</summary>
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(2);

    private readonly long largestFile;
    private readonly Lock gate = new();
    private Task writing = Task.CompletedTask;
    private bool hasFailed;

    /// <param name="largestFile">At this size the file becomes "analytics.old.jsonl", in place of the one before.</param>
    public FileAnalyticsSink(string dataFolder, long largestFile = 256 * 1024)
    {
        (FilePath, this.largestFile) = (Path.Combine(dataFolder, "analytics.jsonl"), largestFile);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush(ExitPatience);
    }

    public string FilePath { get; }

    /// <summary>Waits until every event recorded so far is in the file, or for as long as given. False when it gave up.</summary>
    public bool Flush(TimeSpan? patience = null)
    {
        Task last;
        lock (gate)
            last = writing;

        return last.Wait(patience ?? Timeout.InfiniteTimeSpan);
    }

    protected override void Record(string name, AnalyticsParameter[] parameters)
    {
        // The line is made here, since the user properties belong to the main thread.
        var line = Json.Write(new Dictionary<string, object>
        {
            ["time"] = Time.UtcNow.ToString("s", CultureInfo.InvariantCulture),
            ["event"] = name,
            ["parameters"] = parameters.DistinctBy(each => each.Name).ToDictionary(each => each.Name, each => each.Value),
            ["user"] = UserProperties,
        });
        lock (gate)
            writing = writing.ContinueWith(_ => Append(line), TaskScheduler.Default);
    }

    private void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        for (var attempt = 1; ; attempt++)
        {
            // Opened to append, a pipe waits for a reader and a device swallows the lines, so neither is taken for the file.
            if (!IsPlainOrMissing(FilePath, out var refusal))
            {
                if (hasFailed)
                    return;

                // Moved aside, it gives way to a fresh file.
                Say(SavedFile.SetDamageAside("The analytics file", FilePath, refusal));
                hasFailed = !IsPlainOrMissing(FilePath, out _);
                if (hasFailed)
                    return;
            }

            try
            {
                if (new FileInfo(FilePath) is { Exists: true } file && file.Length >= largestFile)
                {
                    // A folder where the older file goes would stop every line from then on.
                    var older = Path.ChangeExtension(FilePath, ".old.jsonl");
                    if (attempt == 1 && !IsPlainOrMissing(older, out var inTheWay))
                        Say(SavedFile.SetDamageAside("The older analytics file", older, inTheWay));

                    file.MoveTo(older, overwrite: true);
                }

                // A second copy of the game may be appending too, and without the lock both lines could land in one place.
                // Unbuffered, so that a line is written once, here.
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
                PlainFile.AppendWhole(stream, bytes);
                return;
            }
            catch (IOException) when (attempt < Attempts)
            {
                // Most likely the other copy holds the file for a line of its own, which takes a moment.
                Thread.Sleep(PauseMilliseconds);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                if (!hasFailed)
                    Say($"The analytics file '{FilePath}' cannot be written: {failure.Message}");

                hasFailed = true;
                return;
            }
        }
    }

    /// <summary>Says a line on the main thread, where it is one line: on a worker it would come with the call stack.</summary>
    private static void Say(string line) => GameLoop.Post(() => EngineLog.Error(line));

    private static bool IsPlainOrMissing(string path, out string refusal)
    {
        refusal = "";
        try
        {
            if (Directory.Exists(path))
                throw new IOException("A folder stands in its place.");
            if (File.Exists(path))
                PlainFile.Require(path);

            return true;
        }
        catch (IOException failure)
        {
            refusal = failure.Message;
            return false;
        }
    }
}
