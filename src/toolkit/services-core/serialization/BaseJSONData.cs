namespace Quil.ToolKit.Serialization;

/// <summary>
/// Base of data classes kept as JSON in a file or a string. Failures are logged and answered with null or false.
/// </summary>
public class BaseJSONData<T>
    where T : BaseJSONData<T>, new()
{
    public static T? CreateFromFile(string uriFile) => Attempt(() => Json.Read<T>(Host.Current.Storage.ReadText(uriFile)));

    public static T? CreateFromString(string jsonString) => Attempt(() => Json.Read<T>(jsonString));

    /// <summary>Replaces the file in one step: after a failure the earlier file is still there.</summary>
    public virtual bool SaveToFile(string uriFile, bool noBackupFlag = true) =>
        Succeeds(() => Host.Current.Storage.WriteText(uriFile, Json.Write(this, indented: true)));

    /// <summary>Overwrites the fields that the text names and keeps the others.</summary>
    public virtual bool LoadFromString(string jsonString) => Succeeds(() => Json.Overwrite(jsonString, this));

    public virtual bool LoadFromFile(string uriFile) =>
        Succeeds(() => Json.Overwrite(Host.Current.Storage.ReadText(uriFile), this));

    /// <summary>The indented JSON text. Unlike the other operations, this passes a failure on.</summary>
    public virtual string SaveToString() => Json.Write(this, indented: true);

    private static bool Succeeds(Action action) => Attempt(() =>
    {
        action();
        return true;
    });

    private static TResult? Attempt<TResult>(Func<TResult> action)
    {
        try
        {
            return action();
        }
        catch (Exception failure)
        {
            EngineLog.Error($"A {typeof(T).Name} could not be read or written: {failure.Message}");
            return default;
        }
    }
}
