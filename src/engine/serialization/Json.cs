using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quil.Engine;

/// <summary>JSON for plain data, by the names of its <see cref="SerializedMembers"/>.</summary>
/// <remarks>
/// Unknown members are ignored and missing ones keep their values. Enumerations are written as numbers and read by number or
/// name. Text that is not JSON, or does not fit the type, throws an <see cref="ArgumentException"/>.
/// </remarks>
public static class Json
{
    public static string Write(object? value, bool indented = false) =>
        Encoding.UTF8.GetString(Compose(writer => new JsonDataWriter(writer).WriteRoot(value), indented));

    /// <summary>A new value; the default one for empty text and for <c>null</c>.</summary>
    public static T? Read<T>(string? text, bool ignoreCase = false) =>
        Parse(text, root => new JsonDataReader { IgnoresCase = ignoreCase }.ReadRoot(root, typeof(T))) is T value
            ? value
            : default;

    /// <summary>
    /// Reads, and drops, a made-up text with every member of each type, so that the type's first real reading is not slowed
    /// by the reflection and compiling that a first reading brings. Any thread may call this, for types whose constructors
    /// only set fields.
    /// </summary>
    public static void Prepare(params ReadOnlySpan<Type> types)
    {
        foreach (var type in types)
        {
            try
            {
                // Reflection builds its fast way of calling a constructor only at the second call.
                var sample = SampleOf(type);
                for (var pass = 0; pass < 2; pass++)
                    Parse(sample, root => new JsonDataReader().ReadRoot(root, type));
            }
            catch (ArgumentException)
            {
                // A key that "0" cannot stand for only leaves that part unprepared.
            }
        }
    }

    public static void Overwrite(string? text, object target) => Parse(text, root => new JsonDataReader().Fill(root, target));

    internal static byte[] Compose(Action<Utf8JsonWriter> write, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            NewLine = "\n",
            MaxDepth = 64,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using (var writer = new Utf8JsonWriter(buffer, options))
            write(writer);

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// A made-up text with every member of the type, and of the types it holds: every member once, and one item in every list;
    /// a type inside itself is null.
    /// </summary>
    public static string SampleOf(Type type) => Sample(type, []);

    private static string Sample(Type type, HashSet<Type> open)
    {
        var shape = JsonShape.Of(type);
        if (!open.Add(shape.Type))
            return "null";

        var sample = shape.Kind switch
        {
            JsonKind.Scalar => shape.Type == typeof(string) ? "\"\"" : shape.Type == typeof(bool) ? "false" : "0",
            JsonKind.Array or JsonKind.List => $"[{Sample(shape.Element!, open)}]",
            JsonKind.Table => $"{{\"0\":{Sample(shape.Element!, open)}}}",
            JsonKind.Reference => "null",
            _ => $"{{{string.Join(',', shape.Members.Select(member => $"\"{member.Name}\":{Sample(member.Type, open)}"))}}}",
        };
        open.Remove(shape.Type);
        return sample;
    }

    private static object? Parse(string? text, Func<JsonElement, object?> read)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Null ? null : read(document.RootElement);
        }
        catch (Exception failure)
            when (failure is JsonException or FormatException or OverflowException or InvalidOperationException)
        {
            throw new ArgumentException($"JSON parse error: {failure.Message}", failure);
        }
    }
}
