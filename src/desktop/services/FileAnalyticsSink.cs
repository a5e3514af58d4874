using System.Globalization;
using System.Text;

namespace Glyphora.Desktop;

/// <summary>Keeps analytics in the data folder, one JSON line an event. Nothing is sent anywhere.</summary>
/// <param name="largestFile">At this size the file becomes "analytics.old.jsonl", in place of the one before.</param>
public sealed class FileAnalyticsSink(string dataFolder, long largestFile = 256 * 1024) : MemoryAnalyticsSink
{
    private bool hasFailed;

    public string FilePath { get; } = Path.Combine(dataFolder, "analytics.jsonl");

    protected override void Record(string name, AnalyticsParameter[] parameters)
    {
        var line = Json.Write(new Dictionary<string, object>
        {
            ["time"] = Time.UtcNow.ToString("s", CultureInfo.InvariantCulture),
            ["event"] = name,
            ["parameters"] = parameters.DistinctBy(each => each.Name).ToDictionary(each => each.Name, each => each.Value),
            ["user"] = UserProperties,
        });
        try
        {
            if (new FileInfo(FilePath) is { Exists: true } file && file.Length >= largestFile)
                file.MoveTo(Path.ChangeExtension(FilePath, ".old.jsonl"), overwrite: true);

            // A second copy of the game may be appending too, and without the lock both lines could land in one place.
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.None);
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!hasFailed)
                EngineLog.Warning($"Analytics cannot be written: {failure.Message}");

            hasFailed = true;
        }
    }
}
