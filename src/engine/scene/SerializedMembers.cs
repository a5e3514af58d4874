using System.Collections.Concurrent;
using System.Reflection;

namespace Quil.Engine;

/// <summary>A field that counts as data, under the name that files know it by.</summary>
public sealed record SerializedMember(string Name, FieldInfo Field)
{
    public Type Type => Field.FieldType;

    public object? GetValue(object owner) => Field.GetValue(owner);

    public void SetValue(object owner, object? value) => Field.SetValue(owner, value);
}

/// <summary>Decides which fields are a type's data, for cloning and for files alike.</summary>
public static class SerializedMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SerializedMember[]> Cache = new();

    /// <summary>Writable public fields and whatever is marked <see cref="SerializedAttribute"/>, base classes first.</summary>
    public static SerializedMember[] Of(Type type) => Cache.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(Declared).OrderBy(field => field.MetadataToken).Select(Describe).OfType<SerializedMember>(),
    ]);

    private static SerializedMember? Describe(FieldInfo field)
    {
        if (field.FieldType.IsSubclassOf(typeof(Delegate)) || field.IsDefined(typeof(NonSerializedAttribute)))
            return null;

        // The compiler calls a property's backing field "<Name>k__BackingField".
        var property = field.Name is ['<', .. var rest] ? field.DeclaringType!.GetProperty(rest.Split('>')[0], Declared) : null;
        var member = property ?? (MemberInfo)field;
        var isData = field is { IsPublic: true, IsInitOnly: false } || member.IsDefined(typeof(SerializedAttribute));
        return isData ? new(member.Name, field) : null;
    }
}
