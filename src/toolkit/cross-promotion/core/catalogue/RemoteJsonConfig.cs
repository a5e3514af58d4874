using Quil.ToolKit.AnalyticsKeys;
using Quil.ToolKit.Configurations;
using Quil.ToolKit.Extensions.Code;
using Quil.ToolKit.Logging.Core;
using Quil.ToolKit.Preferences.Local;
using Quil.ToolKit.StorageServices.FileStorage;

namespace Quil.ToolKit.AppsIdentifiers;

/// <summary>A JSON file that is built into the app, replaced from the server, and cached in the data folder.</summary>
public abstract class RemoteJsonConfig<T> where T : RemoteJsonConfig<T>, new()
{
    private static readonly ILog logger = LogFactory.CreateFor<T>();

    // The server's own text, which the first save writes unchanged.
    private string fileContent = "";

    public abstract int CodeVersion { get; set; }

    public abstract string AssetName { get; }

    public string AssetNameWithExtension => AssetName + ".json";

    public string LocalUri => $"{Application.DataFolder}/{NestedFolder}/{AssetNameWithExtension}";

    /// <summary>The server object of a file whose name carries no version.</summary>
    public string RemoteUri => RemoteFolder + AssetNameWithExtension;

    /// <summary>False for well-formed JSON that lacks what the file is there for.</summary>
    public virtual bool IsComplete => true;

    public bool CanUseCachedConfig => LocalPrefs.GetInt(formatIterationLocalPrefsKey) == FormatIteration;

    protected abstract string NestedFolder { get; }

    /// <summary>The layout of the cached copy that this version of the app can read.</summary>
    protected virtual int FormatIteration => 0;

    protected abstract string LocalPrefsTopic { get; }

    protected virtual bool StoreDependent => false;

    /// <summary>The error for a file that has neither a cached nor a built-in copy, if that is one.</summary>
    protected abstract string? MissingSourceError { get; }

    private static string RemoteFolder => $"{Client.AppConfigContainer}/{AppConfig.BuildModeContainer}/";

    private string formatIterationLocalPrefsKey =>
        new VrkAnalyticsKey(LocalPrefsTopic, "formatIteration", StoreDependent).ToString();

    public static T? CreateFromString(string? jsonString, bool cacheContent)
    {
        try
        {
            var config = Json.Read<T>(jsonString) ?? throw new ArgumentException("The text is empty.");
            config.DropGaps();
            config.fileContent = cacheContent ? jsonString! : "";
            return config;
        }
        catch (Exception failure)
        {
            EngineLog.Error($"The {typeof(T).Name} configuration could not be read: {LogText.Escaped(failure.Message)}");
            return null;
        }
    }

    /// <summary>
    /// Reads, and drops, a made-up file with every member, so that the first real reading is not slowed by the first use of
    /// this code. Any thread may call this.
    /// </summary>
    public static void Prepare()
    {
        try
        {
            // Reflection builds its fast way of calling a constructor only at the second call.
            var sample = Json.SampleOf(typeof(T));
            for (var pass = 0; pass < 2; pass++)
                Json.Read<T>(sample)?.DropGaps();
        }
        catch (ArgumentException)
        {
            // A key that the made-up text cannot stand for only leaves that part unprepared.
        }
    }

    public static T? CreateFromServerResponse(string? responseContent) => CreateFromString(responseContent, true);

    /// <summary>Null when the file is missing, or damaged, which is said.</summary>
    public static T? CreateFromFile(string filePath)
    {
        try
        {
            var text = SavedFile.ReadText(Host.Current.Storage, filePath);
            var config = text is null ? null : Json.Read<T>(text) ?? throw new ArgumentException("It is empty.");
            config?.DropGaps();
            return config;
        }
        catch (Exception failure)
        {
            SavedFile.SayDamaged($"The cached {typeof(T).Name}", filePath, failure.Message);
            return null;
        }
    }

    /// <summary>The cached copy, else the built-in one, else an empty object, whose source path is empty.</summary>
    public static T CreateFromSavedData(string cachePath, string resourcedPath, out string sourcePath)
    {
        var empty = new T();
        (var config, sourcePath) =
            empty.CanUseCachedConfig && CreateFromFile(cachePath) is { } cached
                ? (cached, cachePath)
                : Resources.Load<TextAsset>(resourcedPath)?.Text is { Length: > 0 } text
                    && CreateFromString(text, false) is { } own
                    ? (own, resourcedPath)
                    : (empty, "");
        return config;
    }

    public static T CreateInstanceFromSavedData()
    {
        var names = new T();
        var config = CreateFromSavedData(names.LocalUri, $"{names.NestedFolder}/{names.AssetName}", out var sourcePath);
        if (sourcePath.Length == 0 && names.MissingSourceError is { } error)
            logger.Error(error);
        else
            logger.Info("init v {0} from {1}", config.CodeVersion, sourcePath);

        return config;
    }

    /// <summary>The server object of one version: an app's own, or without a tag the one that all apps share.</summary>
    public string BuildRemoteABUri(int version, string? appTag) =>
        $"{RemoteFolder}{(appTag.IsNullOrEmpty() ? "" : appTag + "/")}{AssetName}-{version}.json";

    public bool SaveToFile(string? filePath = null)
    {
        try
        {
            var text = fileContent.Length > 0 ? fileContent : Json.Write(this, indented: true);
            SavedFile.WriteText(Host.Current.Storage, filePath ?? LocalUri, text);
            if (!CanUseCachedConfig)
            {
                LocalPrefs.SetInt(formatIterationLocalPrefsKey, FormatIteration);
                LocalPrefs.Save();
            }

            fileContent = "";
            return true;
        }
        catch (Exception failure)
        {
            EngineLog.Error($"The {typeof(T).Name} configuration could not be saved: {failure.Message}");
            return false;
        }
    }

    protected static List<TItem> WithoutGaps<TItem>(List<TItem>? items) => [.. items?.OfType<TItem>() ?? []];

    /// <summary>Removes the nulls that a text may have put into lists, so that nobody else has to expect them.</summary>
    protected abstract void DropGaps();
}
