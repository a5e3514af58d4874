using System.Text.RegularExpressions;
using Quil.ToolKit.StorageServices.FileStorage;

namespace Quil.ToolKit.StorageServices.RestClient.Helpers;

/// <summary>The object under which a bare JSON array is read.</summary>
public sealed class Wrapper<T>
{
    public T[]? array;
}

/// <summary>JSON as a REST service sends and wants it.</summary>
public static partial class JsonHelper
{
    [GeneratedRegex(
        """
        "id":"",|"(createdAt|updatedAt)":"[0-9TZ:.\-]*",|"version":"[A-Z0-9=]*",|"deleted":(true|false),|"ROW_NUMBER":"[0-9]*",
        """,
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SystemProperties { get; }

    /// <summary>Null when the text is not such an array.</summary>
    public static T[]? FromJsonArray<T>(string json)
    {
        try
        {
            return ReadArray<T>(json);
        }
        catch (Exception damage)
        {
            Debug.Log($"Failed to parse json array of type:{typeof(T)} Exception message: {LogText.Escaped(damage.Message)}");
            return null;
        }
    }

    /// <summary>The holder's own field names the array, so the whole text is simply read as the holder.</summary>
    public static T? FromJsonNestedArray<T, TItem>(string json, string namedArray) => Json.Read<T>(json);

    /// <summary>Leaves out the members that the server keeps for itself.</summary>
    public static string ToJsonExcludingSystemProperties(object value) => SystemProperties.Replace(Json.Write(value), "");

    internal static T[] ReadArray<T>(string json) =>
        Json.Read<Wrapper<T>>($"{{\"array\":{json}}}")?.array ?? throw new FormatException("The text is not an array.");
}
