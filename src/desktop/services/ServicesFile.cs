using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glyphora.Desktop;

/// <summary>The file named by <c>--services</c>, which switches outside services on. Its paths are relative to itself.</summary>
public sealed record ServicesFile
{
    /// <summary>A JSON file of remote settings by name. A value that is not text is served as its JSON.</summary>
    public string? RemoteSettings { get; init; }

    /// <summary>Plays a device that fetched these settings on an earlier day, so that they hold from the start.</summary>
    public bool FetchedEarlier { get; init; }

    /// <summary>The object storage: an HTTPS endpoint, or a folder that is served in its place.</summary>
    public string? Storage { get; init; }

    public PlaceholderAds? Advertisements { get; init; }

    public string[] InstalledApps { get; init; } = [];

    /// <summary>The folder in which the maker's apps share their preferences.</summary>
    public string? SharedPreferences { get; init; }

    /// <summary>What the store says of the link that led to the installation.</summary>
    public LocalInstallReferrer? InstallReferrer { get; init; }

    /// <summary>False plays a device that has the services but no connection.</summary>
    public bool Reachable { get; init; } = true;

    /// <summary>How the start-up check of the services ends.</summary>
    public DependencyStatus Startup { get; init; }

    /// <summary>Gives the host the services of a file. Throws <see cref="StartupException"/> when that is malformed.</summary>
    public static Host Attach(Host host, string path)
    {
        var file = Read<ServicesFile>(path);
        string Beside(string relative) => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path) ?? "", relative));

        if (host.Device is SimulatedDevice device)
            device.InstalledApps.UnionWith(file.InstalledApps);

        host = host with
        {
            Web = file.Reachable ? new HttpTransport(allowsLoopback: NamesLoopback(file.Storage)) : host.Web,
            ServicesStartup = new LocalServicesStartup(file.Startup),
            RemoteSettings = file.RemoteSettings is { } settings
                ? new LocalRemoteSettings(host, ReadSettings(Beside(settings)), file.FetchedEarlier)
                : host.RemoteSettings,
            InfoShare = file.SharedPreferences is { } folder
                ? new FolderInfoShare(host, Beside(folder), Application.Identifier)
                : null,
            PlaceholderAds = file.Advertisements,
            InstallReferrer = file.InstallReferrer,
        };
        return file.Storage switch
        {
            null => host,
            var url when Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps =>
                host with { StorageEndpoint = url.TrimEnd('/') + "/" },
            var root when Directory.Exists(Beside(root)) => host with
            {
                StorageEndpoint = FolderTransport.Endpoint,
                Web = file.Reachable ? new FolderTransport(Beside(root), host.Web) : host.Web,
            },
            var other => throw new StartupException($"{DiskStorage.ShownPath(path)}: the storage '{LogText.Escaped(other)}' "
                + "is neither an https endpoint nor a folder."),
        };
    }

    private static bool NamesLoopback(string? storage) =>
        Uri.TryCreate(storage, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
        && HttpTransport.IsLoopback(uri);

    /// <summary>A services file or its settings hold some kilobytes; what is far larger is not one of them.</summary>
    private const int LargestFile = 4 << 20;

    private static Dictionary<string, string> ReadSettings(string path) =>
        Read<Dictionary<string, JsonElement>>(path).ToDictionary(setting => setting.Key, setting => TextOf(setting.Value));

    private static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    private static T Read<T>(string path)
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            // A number names no member, or names one that the next version calls another.
            Converters = { new MemberName<DependencyStatus>(), new JsonStringEnumConverter(allowIntegerValues: false) },
        };
        try
        {
            var files = new DiskStorage(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            return JsonSerializer.Deserialize<T>(files.ReadText(path, LargestFile), options)
                ?? throw new JsonException("Expected an object.");
        }
        catch (JsonException fault)
        {
            var reason = fault.Message.Split(" Path: ")[0];
            throw new StartupException(
                $"{DiskStorage.ShownPath(path)}({(fault.LineNumber ?? 0) + 1}): {LogText.Escaped(reason)}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(
                $"{DiskStorage.ShownPath(path)} cannot be read: {LogText.Escaped(failure.Message, int.MaxValue)}");
        }
    }

    /// <summary>A member of an enumeration by its name alone; anything else is refused with the names that there are.</summary>
    private sealed class MemberName<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var given = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            if (given is not null && Enum.GetNames<T>().Contains(given) && Enum.TryParse<T>(given, out var member))
                return member;

            var shown = given is null ? Encoding.UTF8.GetString(reader.ValueSpan) : $"\"{given}\"";
            throw new JsonException($"{shown} is not one of {string.Join(", ", Enum.GetNames<T>())}.");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
