using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Glyphora.ContentBuilder;

/// <summary>
/// Remembers slow results until their source or the builder's own code changes. Changes of game code leave it alone.
/// </summary>
public sealed class BuildCache(string folder, string codeDigest)
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// What <paramref name="make"/> gave last time, if <paramref name="source"/> is the same. Any thread may call.
    /// </summary>
    /// <typeparam name="T">Plain data: records, arrays, strings and numbers.</typeparam>
    /// <param name="name">Unique within the step; any text.</param>
    /// <param name="source">All that the result depends on, other than the builder's code.</param>
    public T Get<T>(string name, string source, Func<T> make)
    {
        var file = Path.Combine(folder, Convert.ToHexString(Hash(name), 0, 12));
        var key = Hash(codeDigest + source);
        if (File.Exists(file) && File.ReadAllBytes(file) is var stored && stored.AsSpan().StartsWith(key)
            && Read<T>(stored.AsSpan(key.Length)) is { } remembered)
        {
            return remembered;
        }

        var result = make();
        Folders.Write(file, [.. key, .. JsonSerializer.SerializeToUtf8Bytes(result, Options)]);
        return result;
    }

    /// <summary>A damaged entry counts as missing, so that it is made again rather than failing every build.</summary>
    private static T? Read<T>(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
