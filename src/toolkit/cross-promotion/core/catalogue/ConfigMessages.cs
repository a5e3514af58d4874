/*
 * Holds the message templates that RemoteCatalogue logs while it checks, fetches and saves a
 * configuration file. The placeholders are filled by position, so a changed template needs the
 * same change in the arguments of its call there.
 */
namespace Quil.ToolKit.AppsIdentifiers;

/// <summary>The log lines that all followers of a remote configuration file share.</summary>
internal static class ConfigMessages
{
    public const string WrongValue =
        "Remote Config update failed; can not process value. Key = {0}. No further actions required.";

    public const string SameAsSaved = Received + "Value is the same as the one saved previously, no further actions required.";
    public const string SameAsProcessed = Received + "Value is the same as the currently processed, no further actions required.";
    /// <summary>
    /// The shared prefix uses {0} for the key and {1} for the announced version, so the held
    /// version has to be {2}.
    /// </summary>
    public const string Proceeding = Received + "Saved instance is of v {2}, so we'll proceed with config file update.";
    public const string ServerError = "received server response with error. {0}. Url: {1}";
    public const string ParseError = "received server response. Can not process file content. Url: {0}";
    public const string SaveError = "failed to save new data to the device. Url: {0}";
    public const string Updated = "successfully updated from server (new version is {0})";

    private const string Received = "received Remote Config update. Key = {0}, value = {1}. ";
}
