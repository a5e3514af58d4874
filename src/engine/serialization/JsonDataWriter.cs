/*
 * Walks an object and its members and sends them to the given Utf8JsonWriter, whose flushing is
 * left to the caller. WriteRoot starts, and Write picks the form from the value's runtime type,
 * recursing through WriteMembers, WriteList and WriteTable. The presence of refer turns on the
 * bundle form: named references, byte arrays as base64, and a check that records have exactly
 * their declared type.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Quil.Engine;

/// <summary>Writes data as JSON.</summary>
/// <param name="refer">Names an engine object, for a bundle. Without it, references are written as null.</param>
internal sealed class JsonDataWriter(Utf8JsonWriter json, Func<EngineObject, string>? refer = null)
{
    /// <summary>At the root an engine object stands for its own data, not for a reference to it.</summary>
    public void WriteRoot(object? value)
    {
        if (value is EngineObject)
            WriteMembers(value);
        else
            Write(value, value?.GetType() ?? typeof(object));
    }

    private void Write(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            // References end the walk here, so the target's members are not written. A destroyed
            // target becomes null.
            case EngineObject target:
                json.WriteStringValue(target.IsDestroyed ? null : refer?.Invoke(target));
                break;
            case bool truth:
                json.WriteBooleanValue(truth);
                break;
            case byte[] bytes when refer is not null:
                json.WriteBase64StringValue(bytes);
                break;
            // JSON has no number for NaN or the infinities, so they go out as text, which the
            // reader's FromText converts back.
            case string or char:
            case float single when !float.IsFinite(single):
            case double real when !double.IsFinite(real):
                json.WriteStringValue(TextOf(value));
                break;
            // Bool and char were taken above, so what arrives here prints as a plain number and
            // can be written raw.
            case Enum or decimal:
            case not null when value.GetType().IsPrimitive:
                json.WriteRawValue(TextOf(value), skipInputValidation: true);
                break;
            case IDictionary table:
                WriteTable(table, table.GetType().GenericTypeArguments.LastOrDefault() ?? typeof(object));
                break;
            case IList list:
                WriteList(list, JsonShape.Of(list.GetType()).Element ?? typeof(object));
                break;
            // The reader makes the declared type, so a subclass's own members would be lost. Value
            // types are exempt because a boxed nullable reports its inner type, not the declared
            // one.
            case not ValueType when refer is not null && value.GetType() != declared:
                throw new InvalidOperationException($"A bundle cannot hold a {value.GetType().Name} as a {declared.Name}.");
            default:
                WriteMembers(value);
                break;
        }
    }

    private static string TextOf(object value) =>
        value is Enum member ? member.ToString("D") : Convert.ToString(value, CultureInfo.InvariantCulture)!;

    /// <summary>
    /// The hook runs before any member is read, so what it puts into the fields is what gets
    /// written.
    /// </summary>
    private void WriteMembers(object record)
    {
        (record as ISerializationHooks)?.OnBeforeSerialize();
        json.WriteStartObject();
        // This order is the one that JsonShape.Find expects when it tries a member by position.
        foreach (var member in SerializedMembers.Of(record.GetType()))
        {
            json.WritePropertyName(member.Name);
            Write(member.GetValue(record), member.Type);
        }

        json.WriteEndObject();
    }

    private void WriteList(IList list, Type element)
    {
        json.WriteStartArray();
        foreach (var item in list)
            Write(item, element);

        json.WriteEndArray();
    }

    private void WriteTable(IDictionary table, Type element)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in table)
        {
            // An enumeration key is written as its number, and the reader turns the text back into
            // the key type.
            json.WritePropertyName(TextOf(entry.Key));
            Write(entry.Value, element);
        }

        json.WriteEndObject();
    }
}
