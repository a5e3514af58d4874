/*
 * Starts the game with services files written by the tests, and checks which services come to
 * life, which files and addresses are refused, and in what words. A test that needs a services
 * file sets servicesFile before it calls Start, since CreateHost hands that path to DesktopHost.
 * Other tests cover what the desktop host keeps in its data folder: the analytics file, with its
 * size limit, its obstacles and two writers at once, and the list of code to compile ahead. Log
 * lines are collected in Logged, where tests look for the errors they expect.
 */
using System.Text.Json;
using Glyphora.Desktop;

namespace Glyphora.Tests.Services;

public class ServicesFileTests : GameTest
{
    /// <summary>
    /// Null, as in the analytics tests, starts the game with no services file named.
    /// </summary>
    private string? servicesFile;

    /// <summary>
    /// The tests call Start themselves, because the files have to be on the disk before the host
    /// reads them, and some expect the start to fail.
    /// </summary>
    protected override bool StartsByItself => false;

    [GameFact]
    public void EachSectionBringsItsServiceToLife()
    {
        // The names inside are relative to the folder of the services file, not to the data
        // folder: "remote.json" and "bucket" are found in "services".
        servicesFile = SavedFiles.Write(DataFolder, "services/services.json", """
            {
              "remoteSettings": "remote.json",
              "storage": "bucket",
              "advertisements": { "rewarded": false },
              "installedApps": ["com.example.other"],
              "installReferrer": { "referrerLink": "utm_source=friend" },
              "sharedPreferences": "shared",
              "startup": "UnavailableOther"
            }
            """);
        SavedFiles.Write(DataFolder, "services/remote.json", """{"text":"a","flag":true,"document":{"n":1.5}}""");
        SavedFiles.Write(DataFolder, "services/bucket/hello", "hi");
        Start();
        var host = Host.Current;

        // The storage is a folder here, yet the game reaches it as it would a server, by a web
        // request to the endpoint with the file's name added.
        var request = new WebRequest(host.StorageEndpoint + "hello");
        request.Send();
        host.RemoteSettings.FetchAsync(default);
        host.RemoteSettings.ActivateAsync();
        Step();

        Assert.Equal("hi", request.Handler.Text);
        // Each value is read as a string, whatever its JSON type: the flag as "true" and the
        // document as its own JSON text. The keys are expected in the order of the file.
        Assert.Equal(["a", "true", """{"n":1.5}"""], host.RemoteSettings.Keys.Select(
            key => host.RemoteSettings.GetValue(key).StringValue));
        Assert.Equal(new(Rewarded: false), host.PlaceholderAds);
        Assert.True(host.Device.IsAppInstalled("com.example.other"));
        Assert.NotNull(host.InfoShare);
        Assert.Equal("utm_source=friend", host.InstallReferrer?.ReferrerLink);
        Assert.Equal(DependencyStatus.UnavailableOther, host.ServicesStartup.CheckAndFixDependenciesAsync().Result);
    }

    [GameTheory]
    [InlineData("{\n\"storage\": \"x\"\n\"reachable\": true }", "services.json(3)")]
    [InlineData("{\n\"storag\": \"x\" }", "services.json(2)")]
    [InlineData("{\n\n\"installedApps\": null }", "services.json(3)")]
    [InlineData("""{ "storage": "http://plain.example/" }""", "neither an https endpoint nor a folder")]
    [InlineData("""{ "remoteSettings": "absent.json" }""", "absent.json cannot be read")]
    [InlineData("""{ "startup": 2147483647 }""", "services.json(1): 2147483647 is not one of Available, ")]
    [InlineData("""{ "startup": "7" }""", "services.json(1): \"7\" is not one of Available, ")]
    [InlineData("""{ "startup": true }""", "services.json(1): true is not one of Available, ")]
    public void AMalformedFileStopsTheStartAndSaysWhere(string text, string message)
    {
        servicesFile = SavedFiles.Write(DataFolder, "services.json", text);

        Assert.Contains(message, Assert.Throws<StartupException>(Start).Message);
    }

    /// <summary>A line end in the file's path, or in what the file names, broke the box and the log's line in two.</summary>
    [GameTheory]
    [InlineData("{\n\"storag\": \"x\" }")]
    [InlineData("""{ "storage": "http://plain\n.example/" }""")]
    [InlineData("""{ "remoteSettings": "absent.json" }""")]
    public void ARefusalStaysOnOneLineWhateverThePathsHold(string text)
    {
        // The folder's name holds a real line end, so each refusal that names the file has to
        // escape it. In the storage case the "\n" stands in a raw string, and becomes a line end
        // only when the JSON is read.
        servicesFile = SavedFiles.Write(DataFolder, "odd\nfolder/services.json", text);

        var refusal = Assert.Throws<StartupException>(Start).Message;
        Assert.Contains("odd\\u000afolder", refusal);
        Assert.DoesNotContain('\n', refusal);
    }

    /// <summary>Read as it was, a device grew the game by gigabytes and a pipe held the start for good.</summary>
    [GameTheory]
    [InlineData("pipe", false)]
    [InlineData("pipe", true)]
    [InlineData("device", false)]
    [InlineData("device", true)]
    [InlineData("folder", false)]
    [InlineData("large", true)]
    public void ANamedFileThatIsNoPlainFileOrIsHugeIsRefusedInOneLine(string kind, bool asSettings)
    {
        // Nothing has been written to the data folder yet, so it is created here for the file that
        // goes into it.
        var named = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "named");
        switch (kind)
        {
            case "pipe":
                // The wait makes sure that the pipe exists before the game is started on it.
                using (var making = System.Diagnostics.Process.Start("mkfifo", named))
                    making.WaitForExit();
                break;
            case "device":
                // Reading this device never comes to an end, so the refusal has to come from what
                // the file is and not from what it holds.
                named = "/dev/zero";
                break;
            case "folder":
                Directory.CreateDirectory(named);
                break;
            default:
                // The file is valid JSON of a little over 5 MB, so its size alone, above the limit
                // of 4096 KB, can be the reason to refuse it.
                File.WriteAllText(named, "{" + new string(' ', 5 << 20) + "}");
                break;
        }

        // The same file is tried in two roles: named by a sound services file as its remote
        // settings, or given as the services file itself.
        servicesFile = asSettings
            ? SavedFiles.Write(DataFolder, "services.json", $$"""{ "remoteSettings": "{{named}}" }""")
            : named;

        var refusal = Assert.Throws<StartupException>(Start).Message;
        Assert.Matches(kind == "large" ? "is larger than 4096 KB" : "is not a plain file", refusal);
        Assert.DoesNotContain('\n', refusal);
    }

    /// <summary>
    /// A constant, since attributes accept nothing else; the theory's rows share it as the reason
    /// expected for this machine's other names and addresses.
    /// </summary>
    private const string Unnamed = "this machine is asked only when the services file names it";

    /// <summary>A remote setting moved the storage to plain HTTP, and the token went along with every request.</summary>
    [GameTheory]
    [InlineData("https://localhost:8443/v1/", "http://127.0.0.1:{0}/v1/", "only https is spoken")]
    [InlineData("https://localhost:8443/v1/", "https://127.0.0.1:{0}/v1/", null)]
    [InlineData("https://storage.example/v1/", "https://localhost:{0}/v1/", Unnamed)]
    [InlineData("bucket", "https://[::1]:{0}/v1/", Unnamed)]
    [InlineData("bucket", "https://[::ffff:127.0.0.1]:{0}/v1/", Unnamed)]
    [InlineData("bucket", "https://127.0.0.2:{0}/v1/", Unnamed)]
    [InlineData("bucket", "https://localhost.:{0}/v1/", Unnamed)]
    [InlineData("bucket", "https://storage.localhost:{0}/v1/", Unnamed)]
    [InlineData("bucket", "https://0.0.0.0:{0}/v1/", Unnamed)]
    [InlineData("bucket", "http://storage.example/v1/", "only https is spoken")]
    public void EveryAddressIsAskedOverHttpsAndThisMachineOnlyWhereTheFileNamesIt(
        string storage, string address, string? refusal)
    {
        // A port that nobody listens on: what is not refused fails at once, without a server.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, and the number can be read only while the
        // listener is running.
        listener.Start();
        var url = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, address, ((System.Net.IPEndPoint)listener.LocalEndpoint).Port);
        listener.Stop();
        Directory.CreateDirectory(Path.Combine(DataFolder, "bucket"));
        servicesFile = SavedFiles.Write(DataFolder, "services.json", $$"""{ "storage": "{{storage}}" }""");
        Start();

        // The same address is asked twice, to show that each request fails while the log speaks of
        // it once. The query is lazy: ToList sends the first request, waits for its failure and
        // then sends the second, all before the log is read.
        var failures = Enumerable.Range(0, 2).Select(_ => Host.Current.Web.SendAsync(
            new(url + "AUTH_a/quil/file", "GET", new Dictionary<string, string> { ["X-Auth-Token"] = "secret" }, null),
            _ => { }, default)).Select(exchange => Assert.ThrowsAny<Exception>(() => exchange.GetAwaiter().GetResult()).Message)
            .ToList();

        if (refusal is null)
        {
            Assert.All(failures, failure => Assert.DoesNotContain("is refused", failure));
            Assert.DoesNotContain(Logged, line => line.Text.Contains("is refused"));
            return;
        }

        Assert.All(failures, failure => Assert.Contains(refusal, failure));
        var line = Assert.Single(Logged, line => line.Type == LogType.Error);
        // The line names only the scheme, host and port, which keeps the path and the token out of
        // the log.
        Assert.Equal($"The address '{new Uri(url).GetLeftPart(UriPartial.Authority)}' is refused: {refusal}.", line.Text);
    }

    [GameFact]
    public void AnalyticsNeverOutgrowTwoFiles()
    {
        Start();
        var sink = new FileAnalyticsSink(DataFolder, largestFile: 500);
        for (var count = 0; count < 100; count++)
            sink.LogEvent("tap", new AnalyticsParameter("n", count));

        // Collection is turned off before the last event, which must leave no line, while the
        // events logged earlier still have to reach the disk.
        sink.CollectionEnabled = false;
        sink.LogEvent("private");
        sink.Flush();

        // A hundred events far exceed 500 bytes, so old lines have to go. The upper bound leaves
        // room for two files of 500 bytes and a little over, and the lower one shows that more
        // than the last few lines are kept.
        Assert.InRange(Directory.GetFiles(DataFolder).Sum(file => new FileInfo(file).Length), 500, 1200);
        Assert.Contains("""{"n":99}""", File.ReadLines(sink.FilePath).Last());
    }

    /// <summary>
    /// A pipe in the place of the analytics file held the game open at its end for good; a folder or a link to a device
    /// lost the log without a word.
    /// </summary>
    [GameTheory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("device")]
    public void AnAnalyticsFileThatIsNoPlainFileIsSaidAndMovedAside(string kind)
    {
        Start();
        var sink = new FileAnalyticsSink(DataFolder);
        // The sink comes first, because it decides the path, and the obstacle is in place before
        // the first event is logged.
        MakeInTheWay(kind, sink.FilePath);

        sink.LogEvent("tap");
        sink.LogEvent("tap");

        // The time limit turns a writer stuck on the pipe into a failed test instead of a run that
        // never ends.
        Assert.True(sink.Flush(TimeSpan.FromSeconds(30)));
        Step();
        // Both events are in the new file, so the one that met the obstacle was not lost, and the
        // two events cause only one error.
        Assert.Equal(2, File.ReadAllLines(sink.FilePath).Length);
        var error = Assert.Single(Logged, line => line.Type == LogType.Error).Text;
        Assert.StartsWith($"The analytics file '{sink.FilePath}' is damaged and is not used: ", error);
        Assert.EndsWith($"; it is kept as '{sink.FilePath}.damaged'.", error);
    }

    /// <summary>A pipe in place of the list of code to compile ahead left the window black and said nothing.</summary>
    [GameTheory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("device")]
    [InlineData("plain")]
    public void AListOfCodeToCompileAheadThatIsNoPlainFileIsMovedAside(string kind)
    {
        var path = Path.Combine(Directory.CreateDirectory(DataFolder).FullName, "startup.profile");
        if (kind == "plain")
            File.WriteAllText(path, "a list");
        else
            MakeInTheWay(kind, path);

        // The game is not started for this: the method works on the folder alone and returns the
        // line to be logged, or null when there is nothing to say.
        var line = DesktopHost.ClearProfile(DataFolder);

        if (kind == "plain")
        {
            Assert.Null(line);
            return;
        }

        Assert.Equal($"The list of code to compile ahead '{path}' is not a plain file; it is kept as '{path}.damaged'.", line);
        // Both questions are needed, because File.Exists is false for a folder.
        Assert.False(File.Exists(path) || Directory.Exists(path));
    }

    /// <summary>
    /// Puts something other than a plain file at the path. The default case is a link to the null
    /// device, where writing succeeds but leaves nothing to read back. The path must still be free,
    /// and its folder must exist.
    /// </summary>
    private static void MakeInTheWay(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (var making = System.Diagnostics.Process.Start("mkfifo", path))
                    making.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }
    }

    [GameFact]
    public void TwoCopiesAppendingAtOnceLeaveEveryLineWhole()
    {
        Start();
        // Both sinks write to one file in the same folder. The limit of 1 GiB is never reached, so
        // no line moves to a second file and all 4000 can be counted in one.
        FileAnalyticsSink[] copies = [new(DataFolder, largestFile: 1 << 30), new(DataFolder, largestFile: 1 << 30)];
        Parallel.ForEach(copies, sink =>
        {
            // The lengths run from 0 to 49 characters, so lines of different sizes meet, and one
            // written into another would spoil the count or the JSON.
            for (var count = 0; count < 2000; count++)
                sink.LogEvent("tap", new AnalyticsParameter("n", new string('x', count % 50)));
        });

        // The lines go to the disk on a worker; the folder must be quiet before it is read and removed.
        Array.ForEach(copies, sink => sink.Flush());
        var lines = File.ReadAllLines(copies[0].FilePath);
        Assert.Equal(4000, lines.Length);
        // Parse throws on a line that is not one whole JSON value, so a torn line fails the test
        // even if the count is right.
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
    }

    /// <summary>
    /// Reads servicesFile at the moment the host is made, so setting it after Start has no effect
    /// on that game.
    /// </summary>
    protected override Host CreateHost() =>
        DesktopHost.Create(new() { DataFolder = DataFolder, ServicesFile = servicesFile }) with
        {
            SettlesMemory = false,
            Log = (type, text) => Logged.Enqueue((type, text)),
        };
}
