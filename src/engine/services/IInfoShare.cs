namespace Quil.Engine;

/// <summary>Lets the maker's apps on one device publish texts by category, read each other's, and send messages.</summary>
public interface IInfoShare
{
    string ApplicationId { get; }

    /// <summary>The other apps that can receive a broadcast.</summary>
    string[]? FindRecipients();

    /// <param name="tag">"MESSAGE" delivers the messages; "INFOGET" asks the recipients for their infos.</param>
    void Broadcast(string[] recipients, string tag, string[]? messages);

    /// <summary>The received messages, oldest first: a time stamp, the sender and the text, separated by tabs.</summary>
    string[]? GetMessages();

    void RemoveMessages(int index, int count);

    /// <summary>The other apps whose infos are known; with <paramref name="all"/>, also those that no longer answer.</summary>
    string[]? GetCachedInfoNames(bool all);

    /// <param name="packageName">Null means this app.</param>
    string? GetInfo(string? packageName, string category);

    void SetInfo(string category, string? data);

    string[]? GetInfoCategories(string? packageName);

    void RemoveCachedInfos(string[] packageNames);
}
