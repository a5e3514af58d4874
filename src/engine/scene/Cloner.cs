/*
 * Copies a scene object tree in two passes. CopyShape first builds each object and component and
 * records source and copy in a shared map; only then does Fill copy the data, so a reference to a
 * component further down the tree already finds its twin. Fill takes the serialized members one by
 * one and hands their values to Copy, which calls back into Fill for nested data. CopyData runs
 * the second pass alone with an empty map, so references to engine objects stay as they are.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Quil.Engine;

/// <summary>Makes deep copies: plain data is copied, references inside the tree follow it, and assets are shared.</summary>
public sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, Treatment> Treatments = new();

    /// <summary>
    /// Keyed by identity, so two separate sources that compare equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    private enum Treatment
    {
        Share,
        Remap,
        Array,
        List,
        Dictionary,
        Struct,
        Record,
    }

    /// <summary>Copies the data of one object, such as a component or a data asset, over another's.</summary>
    public static void CopyData(object source, object target) => new Cloner().Fill(source, target);

    /// <summary>The copy is inert, like a template.</summary>
    internal static SceneObject CopyTree(SceneObject source)
    {
        var cloner = new Cloner();
        var root = cloner.CopyShape(source, parent: null);
        foreach (var (original, copy) in cloner.components)
        {
            cloner.Fill(original, copy);
            copy.Join();
        }

        return root;
    }

    /// <summary>
    /// The order of cases matters: primitives and enums are value types too, and an engine object
    /// must be remapped before it could pass for a record. A subclass of a list is not matched as a
    /// list and falls to the last case.
    /// </summary>
    private static Treatment TreatmentOf(Type type) => Treatments.GetOrAdd(type, static type => type switch
    {
        { IsPrimitive: true } or { IsEnum: true } => Treatment.Share,
        { IsArray: true } => Treatment.Array,
        { IsValueType: true } =>
            SerializedMembers.Of(type).All(member => IsFlat(member.Type)) ? Treatment.Share : Treatment.Struct,
        _ when type.IsAssignableTo(typeof(EngineObject)) => Treatment.Remap,
        _ when Is(type, typeof(List<>)) => Treatment.List,
        _ when Is(type, typeof(Dictionary<,>)) => Treatment.Dictionary,
        _ => SerializedMembers.Of(type).Length > 0 && HasEmptyConstructor(type) ? Treatment.Record : Treatment.Share,
    });

    /// <summary>
    /// A struct of two floats and a string is flat and shared as it is; one that holds a list is
    /// not, and is filled member by member.
    /// </summary>
    private static bool IsFlat(Type type) => type == typeof(string) || (type.IsValueType && TreatmentOf(type) == Treatment.Share);

    private static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    private static bool HasEmptyConstructor(Type type) =>
        ((System.Reflection.TypeInfo)type).DeclaredConstructors.Any(each => !each.IsStatic && each.GetParameters().Length == 0);

    private SceneObject CopyShape(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, parent, inert: true) { Tag = source.Tag, Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;

        // Starts at 1 because the transform is mapped by hand above. A doomed component gets no
        // twin, so references to it keep pointing at the original.
        for (var i = 1; i < source.Components.Count; i++)
        {
            var original = source.Components[i];
            if (original.IsDoomed)
                continue;

            var twin = copy.Attach(original.GetType());
            copies[original] = twin;
            components.Add((original, twin));
        }

        foreach (var child in source.Transform.ChildList)
            CopyShape(child.SceneObject, copy.Transform);

        return copy;
    }

    /// <summary>
    /// Returns the target because a struct arrives boxed, and the filled box is the result.
    /// </summary>
    private object Fill(object source, object target)
    {
        (source as ISerializationHooks)?.OnBeforeSerialize();
        foreach (var member in SerializedMembers.Of(source.GetType()))
        {
            // What is known only by an interface is a service or a component, never data to duplicate.
            var value = member.GetValue(source);
            member.SetValue(target, member.Type.IsInterface && value is not EngineObject ? value : Copy(value));
        }

        (target as ICopiesItself)?.CopyFrom(source, Copy);
        (target as ISerializationHooks)?.OnAfterDeserialize();
        return target;
    }

    /// <summary>
    /// A record enters the map before it is filled, so a cycle of records ends and a record met
    /// twice stays one object. Lists, arrays and dictionaries are not entered: one reached from two
    /// members becomes two.
    /// </summary>
    private object? Copy(object? value) => value is null or string ? value : TreatmentOf(value.GetType()) switch
    {
        Treatment.Remap => copies.GetValueOrDefault(value, value),
        Treatment.Array => CopyArray((Array)value),
        Treatment.List => CopyList((IList)value),
        Treatment.Dictionary => CopyDictionary((IDictionary)value),
        Treatment.Struct => Fill(value, System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(value)),
        Treatment.Record => copies.GetValueOrDefault(value) ?? Fill(value, copies[value] = Blank(value)),
        _ => value,
    };

    private static T Blank<T>(T like) where T : class => (T)Activator.CreateInstance(like.GetType(), nonPublic: true)!;

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        // The clone already holds flat elements in full. Arrays of several dimensions stop here
        // too, so their elements stay shared.
        if (source.Rank == 1 && !IsFlat(source.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Copy(source.GetValue(i)), i);
        }

        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = Blank(source);
        foreach (var item in source)
            copy.Add(Copy(item));

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source)
    {
        // The blank comes from the parameterless constructor, so a custom comparer is not carried
        // over.
        var copy = Blank(source);
        foreach (DictionaryEntry entry in source)
            copy.Add(Copy(entry.Key)!, Copy(entry.Value));

        return copy;
    }
}
