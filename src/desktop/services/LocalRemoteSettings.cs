namespace Glyphora.Desktop;

/// <summary>
/// Remote settings from a table. What was activated is kept in the data folder, and serves early in the next run.
/// </summary>
public sealed class LocalRemoteSettings(Host host, IReadOnlyDictionary<string, string> published, bool fetchedEarlier = false)
    : IRemoteSettings
{
    private Dictionary<string, string>? fetched;

    public FetchInfo Info { get; private set; } = new(FetchStatus.Pending);

    public IReadOnlyCollection<string> Keys => Activated.Keys;

    private string FilePath => Path.Combine(host.Storage.DataFolder, "remote-settings.json");

    private Dictionary<string, string> Activated
    {
        get => field ??= fetchedEarlier ? published.ToDictionary() : ReadActivated();
        set;
    }

    /// <summary>A fetch costs nothing here, so an earlier one never stands in: an edit shows at the next start.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        fetched = published.ToDictionary();
        Info = new(FetchStatus.Success, FetchTime: Time.UtcNow);
        return Task.CompletedTask;
    }

    public Task ActivateAsync()
    {
        // As with a service far away, the new values are not there inside this call.
        var activation = new TaskCompletionSource();
        GameLoop.Post(() =>
        {
            Activate(fetched ?? Activated);
            activation.SetResult();
        });
        return activation.Task;
    }

    /// <summary>Makes values the activated ones at once.</summary>
    public void Activate(IReadOnlyDictionary<string, string> values)
    {
        Activated = values.ToDictionary();
        try
        {
            // A secret is fetched anew in each run and never lies in the data folder.
            var kept = values.Where(setting => !setting.Key.EndsWith("ovhToken", StringComparison.Ordinal)).ToDictionary();
            SavedFile.WriteText(host.Storage, FilePath, Json.Write(kept, indented: true));
        }
        catch (IOException failure)
        {
            EngineLog.Error($"The remote settings could not be saved: {failure.Message}");
        }
    }

    public RemoteValue GetValue(string name) => new(Activated.GetValueOrDefault(name) ?? "");

    private Dictionary<string, string> ReadActivated()
    {
        try
        {
            return SavedFile.ReadText(host.Storage, FilePath) is { } text
                ? Json.Read<Dictionary<string, string>>(text) ?? throw new IOException("It holds no settings.")
                : [];
        }
        catch (Exception damage) when (damage is IOException or ArgumentException)
        {
            SavedFile.SayDamaged("The file of remote settings", FilePath, damage.Message);
            return [];
        }
    }
}
