/*
 * Turns parsed JSON into objects by walking it alongside the JsonShape of the wanted type.
 * ReadRoot starts the walk, Fill matches the properties of a record to its members, and Read picks
 * the way to make each value, recursing through ReadArray, ReadTable and Fill. With a resolver,
 * references are looked up by name and nested records are made anew; without one, the values
 * already in the target are kept or filled in place. AddReferences is a separate walk that gathers
 * the names and makes no objects.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quil.Engine;

/// <summary>Reads JSON as data. It only ever makes the types that fields declare: a text cannot name one.</summary>
/// <param name="resolve">Finds the engine object that a bundle names. Without it, references are left as they are.</param>
internal sealed class JsonDataReader(Func<string, EngineObject?>? resolve = null)
{
    public bool IgnoresCase { get; init; }

    /// <summary>
    /// An engine object at the root goes straight to Fill, since Read would treat its type as a
    /// reference and never look at the members.
    /// </summary>
    public object? ReadRoot(JsonElement json, Type type) =>
        type.IsAssignableTo(typeof(EngineObject)) ? Fill(json, Blank(type)) : Read(json, type, null);

    /// <summary>
    /// The JSON must be an object, or the enumeration throws. Members are set as they are met, so a
    /// failure halfway leaves the earlier ones changed.
    /// </summary>
    public object Fill(JsonElement json, object record)
    {
        var shape = JsonShape.Of(record.GetType());
        // Counts unknown properties too; it is a hint for Find, not an index to rely on.
        var position = 0;
        foreach (var property in json.EnumerateObject())
        {
            // A bundle holds every member, so what a constructor put there, which may be shared, is not written into.
            if (shape.Find(property, position++, IgnoresCase) is { } member)
                member.SetValue(record, Read(property.Value, member.Type, resolve is null ? member.GetValue(record) : null));
        }

        (record as ISerializationHooks)?.OnAfterDeserialize();
        // A struct arrives boxed and is changed inside its box, so callers must store what is
        // returned.
        return record;
    }

    /// <summary>Adds the names of the engine objects that a record's data refers to, found as <see cref="Fill"/> would.</summary>
    public static void AddReferences(JsonElement json, Type recordType, List<string> names)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return;

        var shape = JsonShape.Of(recordType);
        var position = 0;
        foreach (var property in json.EnumerateObject())
        {
            if (shape.Find(property, position++, ignoreCase: false) is { } member)
                AddValueReferences(property.Value, member.Type, names);
        }
    }

    /// <summary>
    /// Runs a constructor without parameters, even a private one. A class that has none gets zeroed
    /// memory, and its field initialisers do not run.
    /// </summary>
    private static object Blank(Type type) =>
        type.IsValueType || ((System.Reflection.TypeInfo)type).DeclaredConstructors.Any(IsEmptyConstructor)
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// DeclaredConstructors also lists the static constructor, which takes no parameters either but
    /// makes no instance.
    /// </summary>
    private static bool IsEmptyConstructor(System.Reflection.ConstructorInfo constructor) =>
        !constructor.IsStatic && constructor.GetParameters().Length == 0;

    /// <summary>
    /// The order of the arms matters. For an int, 7 is taken directly, while 2.9 fails TryGetInt32,
    /// reaches the decimal arm and is cut to 2; 3000000000 overflows there and throws. A number
    /// meant for a string, double or decimal falls to the last arm and is converted from its raw
    /// text.
    /// </summary>
    private static object ReadScalar(JsonElement json, Type type) => json.ValueKind switch
    {
        JsonValueKind.Number when type == typeof(float) => json.GetSingle(),
        JsonValueKind.Number when type == typeof(int) && json.TryGetInt32(out var whole) => whole,
        // Checked, as a name or a number in a string is: a number that the enumeration cannot hold would wrap into another.
        JsonValueKind.Number when type.IsEnum && json.TryGetInt64(out var whole) =>
            Enum.ToObject(type, Convert.ChangeType(whole, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture)),
        JsonValueKind.Number when IsWhole(type) && json.TryGetDecimal(out var number) =>
            Convert.ChangeType(decimal.Truncate(number), type, CultureInfo.InvariantCulture),
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
        JsonValueKind.Number when type == typeof(bool) => json.GetDouble() != 0,
        JsonValueKind.String => FromText(json.GetString()!, type),
        JsonValueKind.Object or JsonValueKind.Array => throw new FormatException($"Expected a {type.Name}."),
        _ => FromText(json.GetRawText(), type),
    };

    /// <summary>
    /// The range of type codes leaves out bool and char, and IsPrimitive leaves out enumerations,
    /// whose type code is that of their underlying type.
    /// </summary>
    private static bool IsWhole(Type type) =>
        type.IsPrimitive && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;

    /// <summary>
    /// Serves table keys as well as values, so the key "3" becomes the number 3 or the enumeration
    /// member with that value.
    /// </summary>
    private static object FromText(string text, Type type) =>
        !type.IsEnum ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
        : Enum.TryParse(type, text, ignoreCase: true, out var member) ? member
        : throw new FormatException($"'{text}' is no {type.Name}.");

    /// <summary>
    /// Fill passes the member's present value as current when there is no resolver; items of arrays
    /// and tables come with null.
    /// </summary>
    private object? Read(JsonElement json, Type type, object? current)
    {
        var shape = JsonShape.Of(type);
        // Tested before null, so that without a resolver even a JSON null leaves the present
        // reference alone.
        if (shape.Kind == JsonKind.Reference)
            return resolve is null ? current : ReadReference(json, type);

        // A null for an int member keeps its present value, and in a list of ints it becomes 0.
        if (json.ValueKind == JsonValueKind.Null)
            return shape.AcceptsNull ? null : current ?? Blank(type);

        // Arrays, lists and tables are replaced whole, whereas a present record is filled and
        // keeps its identity. Struct records are made from shape.Type because creating an instance
        // of a nullable type gives null.
        return shape.Kind switch
        {
            JsonKind.Scalar => ReadScalar(json, shape.Type),
            JsonKind.Array when json.ValueKind == JsonValueKind.String && type == typeof(byte[]) => json.GetBytesFromBase64(),
            JsonKind.Array => ReadArray(json, shape.Element!),
            JsonKind.List => Activator.CreateInstance(type, ReadArray(json, shape.Element!)),
            JsonKind.Table => ReadTable(json, shape),
            _ => Fill(json, current ?? (shape.Type.IsValueType ? Activator.CreateInstance(shape.Type)! : Blank(type))),
        };
    }

    private static void AddValueReferences(JsonElement json, Type type, List<string> names)
    {
        var shape = JsonShape.Of(type);
        switch (shape.Kind)
        {
            case JsonKind.Reference when json.ValueKind == JsonValueKind.String:
                // Names are added once per mention, so the list can hold duplicates.
                names.Add(json.GetString()!);
                break;
            case JsonKind.Array or JsonKind.List when json.ValueKind == JsonValueKind.Array:
                foreach (var item in json.EnumerateArray())
                    AddValueReferences(item, shape.Element!, names);

                break;
            case JsonKind.Table when json.ValueKind == JsonValueKind.Object:
                foreach (var entry in json.EnumerateObject())
                    AddValueReferences(entry.Value, shape.Element!, names);

                break;
            case JsonKind.Record:
                AddReferences(json, shape.Type, names);
                break;
        }
    }

    /// <summary>
    /// A null or a name the resolver does not find gives null, but a target of the wrong type
    /// throws.
    /// </summary>
    private EngineObject? ReadReference(JsonElement json, Type type) =>
        json.GetString() is not { } name || resolve!(name) is not { } target ? null
        : type.IsInstanceOfType(target) ? target
        : throw new FormatException($"{target} is no {type.Name}.");

    private Array ReadArray(JsonElement json, Type element)
    {
        var items = Array.CreateInstance(element, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
            items.SetValue(Read(item, element, null), index++);

        return items;
    }

    private IDictionary ReadTable(JsonElement json, JsonShape shape)
    {
        // Entries are set through the indexer, so the later of two equal keys wins.
        var table = (IDictionary)Activator.CreateInstance(shape.Type)!;
        foreach (var entry in json.EnumerateObject())
            table[FromText(entry.Name, shape.Type.GenericTypeArguments[0])] = Read(entry.Value, shape.Element!, null);

        return table;
    }
}
