namespace Quil.ToolKit.StorageServices.RestClient.Http;

/// <summary>The parameters of a URL, in the order in which they were added.</summary>
public sealed class QueryParams
{
    private readonly OrderedDictionary<string, string> parameters = [];

    /// <summary>Throws for a name that is already there.</summary>
    public void AddParam(string name, string value) => parameters.Add(name, value);

    /// <summary>The escaped query with its leading "?"; empty without parameters.</summary>
    public override string ToString() => Format(parameters);

    internal static string Format(IEnumerable<KeyValuePair<string, string>> pairs) => string.Concat(pairs.Select((pair, index) =>
        $"{(index == 0 ? '?' : '&')}{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
}
