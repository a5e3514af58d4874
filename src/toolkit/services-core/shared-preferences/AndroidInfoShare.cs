/*
 * Wraps the plug-in through which apps exchange messages and keep infos by category. Calls reach
 * it through PlugIn, which runs Initialize first, so no caller has to set anything up; the plug-in
 * and the outcome of the search are held in the game's State. On top of the plain calls, the code
 * parses and clips messages and treats an info as a list of elements joined by a separator.
 */
using System.Globalization;

namespace Quil.ToolKit.Preferences.Shared.Android.Messaging;

/// <summary>The calls of the sharing plug-in. Without the plug-in they do nothing and answer null.</summary>
public static class AndroidInfoShare
{
    private static State Game => GameInstance.Current.Get<State>();

    public static string ApplicationId => PlugIn?.ApplicationId ?? "";

    private static IInfoShare? PlugIn => Initialize() ? Game.InfoShare : null;

    /// <summary>Looks for the plug-in, once in a run, and tells whether it is there.</summary>
    public static bool Initialize()
    {
        // Null means not looked for yet. A failed search is stored as false, so it is neither
        // repeated nor logged again while this State lives.
        if (Game.InitializationState is null)
        {
            Game.InfoShare = Host.Current.InfoShare;
            Game.InitializationState = Game.InfoShare is not null;
            if (Game.InfoShare is null)
                EngineLog.Info("AndroidInfoShare: Can't get android class or activity.");
        }

        return Game.InitializationState.Value;
    }

    public static string[]? FindRecipients() => PlugIn?.FindRecipients();

    public static void SendMessages(string[] messages, string[] recipients) => PlugIn?.Broadcast(recipients, "MESSAGE", messages);

    /// <summary>Asks the apps whose infos are not known yet to send them.</summary>
    public static void RequestInfo()
    {
        // Names already in the cache are taken out, so only apps whose infos are still lacking get
        // the request.
        if (FindRecipients() is { Length: > 0 } recipients)
            PlugIn?.Broadcast([.. recipients.Except(GetCachedInfoNames(all: false) ?? [])], "INFOGET", null);
    }

    public static (DateTime Time, string Sender, string Text)[]? GetMessages() =>
        PlugIn?.GetMessages()?.Select(ParseMessage).ToArray();

    public static void RemoveMessages(int index = 0, int count = int.MaxValue) => PlugIn?.RemoveMessages(index, count);

    /// <summary>Keeps the newest messages that fit both limits, and the first one that does not.</summary>
    public static void ClipMessages(int size, int count)
    {
        var messages = PlugIn?.GetMessages() ?? [];
        var length = 0L;
        // Walks from the newest message, which is last, towards older ones. With four messages of
        // length 5 and a size of 8, the total is 5 at index 3 and 10 at index 2, so 0 and 1 are
        // removed and 2 and 3 stay. Index 0 is not tried, because nothing older is left to remove.
        for (var index = messages.Length - 1; index > 0; index--)
        {
            length += messages[index].Length;
            if (length > size || messages.Length - index > count)
            {
                RemoveMessages(0, index);
                return;
            }
        }
    }

    public static string[]? GetCachedInfoNames(bool all) => PlugIn?.GetCachedInfoNames(all);

    /// <param name="packageName">Null means this app.</param>
    public static string? GetInfo(string? packageName, string category) => PlugIn?.GetInfo(packageName, category);

    public static void SetInfo(string category, string? data) => PlugIn?.SetInfo(category, data);

    public static string[]? GetInfoCategories(string? packageName) => PlugIn?.GetInfoCategories(packageName);

    public static void RemoveCachedInfos(string[] packageNames) => PlugIn?.RemoveCachedInfos(packageNames);

    /// <summary>The distinct elements of every app's list in a category, this app's first.</summary>
    public static string[] GetInfoElements(string category, char separator)
    {
        // The null stands for this app, as in GetInfo.
        string?[] apps = [null, .. GetCachedInfoNames(all: true) ?? []];
        return [.. apps.SelectMany(app => Elements(GetInfo(app, category), separator)).Distinct()];
    }

    public static void AddInfoElement(string category, string element, char separator)
    {
        // With "a,b" stored and "b,c" given, only "c" is new and "a,b,c" is written. When nothing
        // is new, the info is not written at all.
        var own = Elements(GetInfo(null, category), separator);
        if (Elements(element, separator).Except(own).ToArray() is { Length: > 0 } added)
            SetInfo(category, string.Join(separator, own.Union(added)));
    }

    /// <summary>
    /// Splitting stops at three parts, so further tabs stay in the text. A line with one tab has no
    /// sender, and a line without tabs becomes the text whole, with the default time.
    /// </summary>
    public static (DateTime Time, string Sender, string Text) ParseMessage(string? line) => (line ?? "").Split('\t', 3) switch
    {
        [var stamp, var sender, var text] => (ParseTime(stamp), sender, text),
        [var stamp, var text] => (ParseTime(stamp), "", text),
        _ => (default, "", line ?? ""),
    };

    /// <summary>
    /// A stamp in another format gives the default time instead of throwing, so the message itself
    /// is still delivered.
    /// </summary>
    private static DateTime ParseTime(string stamp) => DateTime.TryParseExact(
        stamp, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var time)
        ? time
        : default;

    private static string[] Elements(string? list, char separator) =>
        list?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    private sealed class State
    {
        public bool? InitializationState;
        public IInfoShare? InfoShare;
    }
}
