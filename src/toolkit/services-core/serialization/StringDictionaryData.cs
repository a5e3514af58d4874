namespace Quil.ToolKit.Serialization;

/// <summary>A map of texts whose JSON form is an array of keys and an array of values.</summary>
public class StringDictionaryData : BaseJSONData<StringDictionaryData>
{
    [NonSerialized] public readonly Dictionary<string, string?> data = [];

    // These hold something only during a save or a load.
    [Serialized] private string[]? _rawKey;
    [Serialized] private string?[]? _rawVal;

    /// <summary>Text that does not parse gives an empty record.</summary>
    public static new StringDictionaryData CreateFromString(string jsonString)
    {
        var record = new StringDictionaryData();
        record.LoadFromString(jsonString);
        return record;
    }

    /// <summary>Unlike <see cref="CreateFromString"/>, text that does not parse throws, and nothing is logged.</summary>
    public static StringDictionaryData Parse(string jsonString)
    {
        var record = new StringDictionaryData();
        record.Load(() =>
        {
            Json.Overwrite(jsonString, record);
            return true;
        });
        return record;
    }

    public static new StringDictionaryData? CreateFromFile(string uriFile)
    {
        var record = new StringDictionaryData();
        return record.LoadFromFile(uriFile) ? record : null;
    }

    public override bool SaveToFile(string uriFile, bool noBackupFlag = true) =>
        Save(() => base.SaveToFile(uriFile, noBackupFlag));

    public override bool LoadFromString(string jsonString) => Load(() => base.LoadFromString(jsonString));

    public override bool LoadFromFile(string uriFile) => Load(() => base.LoadFromFile(uriFile));

    public override string SaveToString() => Save(base.SaveToString);

    private TResult Save<TResult>(Func<TResult> write)
    {
        (_rawKey, _rawVal) = ([.. data.Keys], [.. data.Values]);
        var result = write();
        (_rawKey, _rawVal) = (null, null);
        return result;
    }

    private bool Load(Func<bool> read)
    {
        data.Clear();
        var isRead = read();
        var (keys, values) = (_rawKey, _rawVal);
        (_rawKey, _rawVal) = (null, null);
        if (!isRead)
            return false;

        if (keys is null || values is null || values.Length < keys.Length)
            throw new InvalidDataException("The record does not hold a value for each key.");

        foreach (var (key, value) in keys.Zip(values))
            data.Add(key, value);

        return true;
    }
}
