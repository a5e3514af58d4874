/*
 * Keeps a JSON record of infos and messages for each app, in a file named after the app's id.
 * Reads parse that file anew, while changes pass through Change, which loads the record, alters it
 * and writes it back whole. Two sets live only in memory: the apps that GetCachedInfoNames leaves
 * out, and those whose damaged file was already logged.
 */
using System.Globalization;

namespace Glyphora.Desktop;

/// <summary>Sharing between the maker's apps through a folder that holds one file for each app.</summary>
/// <remarks>The files are read afresh for every call, so infos need no asking for, and there is no cache to grow stale.</remarks>
public sealed class FolderInfoShare(Host host, string folder, string applicationId) : IInfoShare
{
    private const string Extension = ".json";

    private readonly HashSet<string> forgotten = [];

    /// <summary>The files are read at every call, and a damaged one is said only the first time.</summary>
    private readonly HashSet<string> damaged = [];

    public string ApplicationId => applicationId;

    public string[] FindRecipients() =>
    [
        .. host.Storage.ListFiles(folder)
            .Where(file => Path.GetExtension(file) == Extension)
            .Select(file => AssetFileName.Unescape(Path.GetFileNameWithoutExtension(file)))
            .Where(app => app != applicationId),
    ];

    public void Broadcast(string[] recipients, string tag, string[]? messages)
    {
        // No request has to be sent, since infos come straight from the files; asking only brings
        // the recipients back into GetCachedInfoNames.
        if (tag == "INFOGET")
        {
            forgotten.ExceptWith(recipients);
            return;
        }

        var stamp = Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        foreach (var recipient in recipients)
            Change(recipient, app => app.Messages.AddRange((messages ?? []).Select(text => $"{stamp}\t{applicationId}\t{text}")));
    }

    public string[] GetMessages() => [.. Read(applicationId).Messages];

    /// <summary>
    /// Keeps what lies outside the range: index 1 and count 2 leave messages 0 and 3 of four. Index
    /// and count are not added, as a huge count would overflow.
    /// </summary>
    public void RemoveMessages(int index, int count) =>
        Change(applicationId, app => app.Messages = [.. app.Messages.Where((_, at) => at < index || at - index >= count)]);

    public string[] GetCachedInfoNames(bool all) => [.. FindRecipients().Except(forgotten)];

    public string? GetInfo(string? packageName, string category) =>
        Read(packageName ?? applicationId).Infos.GetValueOrDefault(category);

    public void SetInfo(string category, string? data) => Change(applicationId, app =>
    {
        if (data is null)
            app.Infos.Remove(category);
        else
            app.Infos[category] = data;
    });

    public string[] GetInfoCategories(string? packageName) => [.. Read(packageName ?? applicationId).Infos.Keys];

    /// <summary>
    /// Only hides the names: the files stay, and GetInfo still reads them.
    /// </summary>
    public void RemoveCachedInfos(string[] packageNames) => forgotten.UnionWith(packageNames);

    /// <summary>
    /// Escapes the parts between the dots one by one, so that the dots themselves stay in the file
    /// name.
    /// </summary>
    private string PathOf(string app) =>
        Path.Combine(folder, string.Join('.', app.Split('.').Select(AssetFileName.Escape)) + Extension);

    private App Read(string app)
    {
        try
        {
            // A null text, or a record whose Infos or Messages is null, gives an empty App; a file
            // holding just the JSON null is treated as damaged.
            return SavedFile.ReadText(host.Storage, PathOf(app)) is { } text
                && (Json.Read<App>(text) ?? throw new IOException("It is empty.")) is { Infos: { }, Messages: { } } read
                    ? read
                    : new();
        }
        catch (Exception damage) when (damage is IOException or ArgumentException)
        {
            if (damaged.Add(app))
                SavedFile.SayDamaged($"The shared preference file of {app}", PathOf(app), damage.Message);

            return new();
        }
    }

    private void Change(string app, Action<App> change)
    {
        var record = Read(app);
        change(record);
        try
        {
            SavedFile.WriteText(host.Storage, PathOf(app), Json.Write(record, indented: true));
        }
        catch (IOException failure)
        {
            EngineLog.Error($"The shared preferences of {app} could not be saved: {failure.Message}");
        }
    }

    private sealed class App
    {
        public Dictionary<string, string> Infos = [];
        public List<string> Messages = [];
    }
}
