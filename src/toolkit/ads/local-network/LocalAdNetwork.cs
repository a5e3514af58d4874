namespace Quil.ToolKit.AdvertisementService.LocalNetwork;

/// <summary>How all requests are tagged. A tag is either set or left unspecified.</summary>
public sealed record RequestConfiguration(
    IReadOnlyList<string> TestDeviceIds, bool? ForChild, bool? ForUnderAge, string MaxContentRating);

public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);

public enum AdapterState
{
    NotReady,
    Ready,
}

public sealed record AdapterStatus(AdapterState State, string Description, int Latency);

/// <summary>
/// The advertising network of the desktop. It asks nobody: it has placeholders of the kinds that the host switches on, and
/// otherwise nothing. Like a real one it answers later, and from a thread of its own.
/// </summary>
public static class LocalAdNetwork
{
    private static Kept Game => GameInstance.Current.Get<Kept>();

    public const string AdapterName = "PlaceholderAdapter";

    public static RequestConfiguration? Configuration { get => Game.Configuration; set => Game.Configuration = value; }

    public static void Start(Action<IReadOnlyDictionary<string, AdapterStatus>> completed) =>
        Report(() => completed(new Dictionary<string, AdapterStatus> { [AdapterName] = new(AdapterState.Ready, "local", 0) }));

    public static void RunOnMainThread(Action action) => GameLoop.Post(action);

    /// <summary>Reports begin with the next frame, and keep their order.</summary>
    internal static void Report(Action report) => GameLoop.Post(() =>
    {
        Game.Reports = Game.Reports.ContinueWith(
            _ => Guard.Run(report), default, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        if (Host.Current.Clock.IsFixed)
            Game.Reports.Wait();
    });

    private sealed class Kept
    {
        public RequestConfiguration? Configuration;
        public Task Reports = Task.CompletedTask;
    }
}
