/*
 * Sorts a type into one of the JsonKind forms and keeps the answer for the life of the process.
 * The reader chooses its path by Kind, goes on to Element for the contents of arrays, lists and
 * tables, and uses Find to match properties to the members of a record.
 */
using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>The form that a type takes in JSON, worked out once.</summary>
internal sealed class JsonShape
{
    /// <summary>
    /// Concurrent because Json.Prepare may run on any thread. Two threads may build the same shape
    /// at once, but one is kept and shared.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, JsonShape> Shapes = new();

    private JsonShape(Type type)
    {
        Type = Nullable.GetUnderlyingType(type) ?? type;
        // True for classes and nullables: int? has the Type int and accepts null, while int does
        // not.
        AcceptsNull = !type.IsValueType || Type != type;
        // Arms are tried in order, so lists and tables are recognised before the reference test,
        // and Record takes what is left.
        var generic = Type.IsGenericType ? Type.GetGenericTypeDefinition() : null;
        (Kind, Element) = Type switch
        {
            { IsPrimitive: true } or { IsEnum: true } => (JsonKind.Scalar, null),
            _ when Type == typeof(string) || Type == typeof(decimal) => (JsonKind.Scalar, null),
            { IsArray: true } => (JsonKind.Array, Type.GetElementType()),
            _ when generic == typeof(List<>) => (JsonKind.List, Type.GenericTypeArguments[0]),
            _ when generic == typeof(Dictionary<,>) => (JsonKind.Table, Type.GenericTypeArguments[1]),
            _ when Type.IsAbstract || Type == typeof(object) || Type.IsAssignableTo(typeof(EngineObject)) =>
                (JsonKind.Reference, null),
            _ => (JsonKind.Record, (Type?)null),
        };
    }

    /// <summary>The type itself, or the one inside a nullable.</summary>
    public Type Type { get; }

    public bool AcceptsNull { get; }

    public JsonKind Kind { get; }

    public Type? Element { get; }

    public SerializedMember[] Members => field ??= SerializedMembers.Of(Type);

    /// <summary>
    /// Keyed by the type as asked for, so int and int? have separate shapes.
    /// </summary>
    public static JsonShape Of(Type type) => Shapes.GetOrAdd(type, static type => new(type));

    /// <param name="expected">Where the member would be in a text that this engine wrote.</param>
    public SerializedMember? Find(System.Text.Json.JsonProperty property, int expected, bool ignoreCase)
    {
        // In a text written in member order, the third property matches Members[2] at once, with
        // no search and no string made for its name.
        if (expected < Members.Length && property.NameEquals(Members[expected].Name))
            return Members[expected];

        // Other writers spell the fields of vectors and colours in small letters.
        var isLoose = ignoreCase || (Type.IsValueType && Type.Assembly == typeof(JsonShape).Assembly);
        // The exact spelling goes first, so members that differ only in case stay apart.
        return Find(property.Name, StringComparison.Ordinal)
            ?? (isLoose ? Find(property.Name, StringComparison.OrdinalIgnoreCase) : null);
    }

    private SerializedMember? Find(string name, StringComparison comparison) =>
        Array.Find(Members, member => member.Name.Equals(name, comparison));
}

internal enum JsonKind
{
    Scalar,
    Array,
    List,
    Table,
    Reference,
    Record,
}
