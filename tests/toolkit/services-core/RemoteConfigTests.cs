/*
 * Checks how remote settings reach the game: from a service in the host, through the Firebase
 * provider, to RemoteConfig and the Options built on it. Settle starts the game, configures the
 * parts and steps until the first values should be in. Anything a test wants in place from the
 * beginning, such as published values, another service or a saved file, must therefore be set
 * before that call. Afterwards Local.Activate swaps the active settings directly, without another
 * fetch.
 */
using System.Globalization;
using Glyphora.Desktop;
using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Core.Configuration;
using Quil.ToolKit.Firebase;
using Quil.ToolKit.Preferences.Remote;
using Quil.ToolKit.Preferences.Remote.Extensions;
using Quil.ToolKit.Preferences.Remote.Firebase;

namespace Glyphora.Tests.ServicesCore;

public class RemoteConfigTests : GameTest
{
    private static readonly AnalyticsKey Key = new VrkAnalyticsKey("rw", "limit", true);

    /// <summary>
    /// What the local service has on offer when it fetches; add to it before Settle.
    /// </summary>
    private readonly Dictionary<string, string> published = new() { ["vrk_rw_limit"] = "5" };
    /// <summary>
    /// Stays null until the host is created, unless a test puts its own service here first.
    /// </summary>
    private IRemoteSettings? service;

    protected override bool StartsByItself => false;

    /// <summary>
    /// The cast holds only after the start and only when no other service was set.
    /// </summary>
    private LocalRemoteSettings Local => (LocalRemoteSettings)service!;

    /// <summary>
    /// Initialized reports what is known at that moment: the 4 an earlier run left, or the default
    /// 7 when there is no file or a torn one. The published 5 arrives later, with
    /// ClientInitialized.
    /// </summary>
    [GameTheory]
    [InlineData(null, 7)]
    [InlineData("""{"vrk_rw_limit":"4"}""", 4)]
    [InlineData("{torn", 7)]
    public void ItSettlesOnWhatAnEarlierRunActivatedAndThenServesTheFreshValues(string? earlier, int atInitialized)
    {
        if (earlier is not null)
            SavedFiles.Write(DataFolder, "remote-settings.json", earlier);

        var heard = new List<string>();
        // The first subscriber throws, and the second must still be called.
        RemoteConfig.Initialized += () => throw new InvalidOperationException();
        RemoteConfig.Initialized += () => heard.Add($"settled {Key.AsRemoteInteger(7)}");
        RemoteConfig.ClientInitialized += source => heard.Add($"{source}");

        Settle();

        Assert.Equal([$"settled {atInitialized}", "FirebaseRemoteConfig"], heard);
        // Settings that have not come yet are no fault, and nothing for a parent to read: the errors are the throwing
        // subscriber above and a damaged file.
        Assert.All(
            Logged.Where(line => line.Type == LogType.Error),
            line => Assert.Matches("A subscriber failed|damaged", line.Text));
        // No log line may consist of digits alone.
        Assert.DoesNotContain(
            Logged,
            line => line.Text.Split('\n').Any(part => part.Trim() is { Length: > 0 } bare && bare.All(char.IsAsciiDigit)));
        Assert.Equal(5, RemoteConfig.GetInteger(Key, out var from, 7));
        Assert.Equal(Source.FirebaseRemoteConfig, from);
        // Asking for one source by name gets no answer from the others, so the default is
        // returned.
        Assert.Equal(7, RemoteConfig.GetInteger(Key, 7, target: Source.EngineConfig));
    }

    [GameFact]
    public void TheLastGoodValueServesWhenTheSettingTurnsBadOrIsWithdrawn()
    {
        CultureInfo.CurrentCulture = new("de-DE");
        Settle();
        // Replaces all active settings, with none at all for null, and only then reads.
        T With<T>(string? value, Func<T> read)
        {
            Local.Activate(value is null ? [] : new Dictionary<string, string> { ["vrk_rw_limit"] = value });
            return read();
        }

        // With the cache off, 1.5 is not remembered, so the next read without a setting falls back
        // to 7.
        Assert.Equal(1.5f, With("1.5", () => RemoteConfig.GetFloat(Key, 0, cache: false)));
        Assert.Equal(7, With(null, () => Key.AsRemoteInteger(7)));
        // 4294967298 is 2^32 + 2 and wraps round to 2. That is stored as the last good value and
        // then serves for both the unreadable "x1" and the missing setting.
        Assert.Equal(2, With("4294967298", () => Key.AsRemoteInteger(7)));
        Assert.Equal(2, With("x1", () => Key.AsRemoteInteger(7)));
        Assert.Equal(2, With(null, () => Key.AsRemoteInteger(7)));
        // The stored 2 still answers for this key: as a bool it is false, and the default true is
        // not used.
        Assert.False(With(null, () => Key.AsRemoteBool(true)));
        Assert.Equal(2, Prefs.GetInt("FirebaseRemoteConfig__vrk_rw_limit"));
    }

    [GameFact]
    public void TheStorageTokenIsNeitherLoggedNorStored()
    {
        published["vrk_ss_ovhToken"] = "sesame";
        Settle();

        Assert.Equal("sesame", RemoteConfig.GetString(new VrkAnalyticsKey("ss", "ovhToken"), "", cache: false));
        // Stopping comes first so that files written at the exit are searched as well.
        GameLoop.Stop();

        Assert.Contains(Logged, line => line.Text.Contains("Source: Remote, key: 'vrk_ss_ovhToken'"));
        Assert.DoesNotContain(Logged, line => line.Text.Contains("sesame"));
        Assert.DoesNotContain(Directory.GetFiles(DataFolder), file => File.ReadAllText(file).Contains("sesame"));
    }

    [GameFact]
    public void AServiceThatThrowsStillLetsEveryoneGoOn()
    {
        // Set before Settle, so CreateHost keeps this service in place of the local one.
        service = new Failing();
        Settle();

        Assert.True(RemoteConfig.IsInitialized);
        Assert.Equal(7, Key.AsRemoteInteger(7));
    }

    [GameFact]
    public void AProviderThatHasNotReportedHoldsBackThoseBehindIt()
    {
        var slow = new Silent();
        // Registered before the Firebase provider, so the whole configuration waits for it, even
        // after Firebase has had its steps.
        RemoteConfigServiceLocator.Register(slow);
        Settle();
        Assert.False(RemoteConfig.IsInitialized);

        // A broken provider counts as having reported. The wait ends within this call, with no
        // step in between, but the "All registered" line is not logged.
        slow.Break();
        Assert.True(RemoteConfig.IsInitialized);
        Assert.DoesNotContain(Logged, line => line.Text.Contains("All registered"));
    }

    [GameFact]
    public void OptionsKeepTheirDefaultUntilADocumentParsesAndThenThatDocument()
    {
        var options = new Options<Limits>(new ConfigurationSource([new RemoteSettingsProvider()]), Key, new() { Most = 1 });
        Assert.Equal(1, options.Value.Most);
        Settle();

        // The sequence is lazy: each document is activated when ToArray reaches it, so enumerating
        // it twice would activate them all again. The broken text leaves the default 1, the first
        // one that parses gives 2, and the later 3 is ignored.
        var seen = new[] { "{broken", """{"Most":2}""", """{"Most":3}""" }.Select(document =>
        {
            Local.Activate(new Dictionary<string, string> { ["vrk_rw_limit"] = document });
            return options.Value.Most;
        });
        Assert.Equal([1, 2, 2], seen.ToArray());
    }

    /// <summary>
    /// A service that is already set is kept; otherwise the local one is made from a host of its
    /// own and the published values.
    /// </summary>
    protected override Host CreateHost() =>
        base.CreateHost() with { RemoteSettings = service ??= new LocalRemoteSettings(base.CreateHost(), published) };

    private void Settle()
    {
        Start();
        FirebaseRemoteConfigBootstrap.Configure();
        RemoteConfigBootstrap.Configure();
        FirebaseBootstrap.Configure();
        // Fetching and activating are tasks, and the steps give them time to complete.
        Step(5);
    }

    private sealed class Limits
    {
        public int Most;
    }

    /// <summary>
    /// Both its fetch and its Info fail, while the empty value it returns leaves callers with their
    /// default.
    /// </summary>
    private sealed class Failing : IRemoteSettings
    {
        public FetchInfo Info => throw new InvalidOperationException();

        public IReadOnlyCollection<string> Keys => [];

        public Task FetchAsync(TimeSpan cacheExpiration) => Task.FromException(new IOException());

        public Task ActivateAsync() => Task.CompletedTask;

        public RemoteValue GetValue(string name) => new("");
    }

    /// <summary>
    /// A provider that never becomes ready by itself and reports only when Break is called.
    /// </summary>
    private sealed class Silent : IRemoteConfig
    {
        public event Action<IRemoteConfig>? Updated;

        public bool IsInitialized => false;

        public ProviderState ProviderState { get; private set; }

        public Source Source => Source.EngineConfig;

        public void Break()
        {
            // Set before the event is raised, so that a handler reading the state already finds it
            // broken.
            ProviderState = ProviderState.Broken;
            Updated?.Invoke(this);
        }

        public void Update()
        {
        }

        public (string, bool) GetString(AnalyticsKey key, string defaultValue, bool cache) => default;

        public (int, bool) GetInteger(AnalyticsKey key, int defaultValue, bool cache) => default;

        public (float, bool) GetFloat(AnalyticsKey key, float defaultValue, bool cache) => default;

        public (bool, bool) GetBool(AnalyticsKey key, bool defaultValue, bool cache) => default;

        public string[]? GetKeys() => null;
    }
}
