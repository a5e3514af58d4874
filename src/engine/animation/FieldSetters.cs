using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quil.Engine;

/// <summary>Makes, once for each member, a setter that stores an animated number in a component and allocates nothing.</summary>
/// <remarks>
/// It generates no code, which the published program does not allow: a setter calls the property's own setter through a
/// delegate, or stores in the field by reflection from a box of its own that is filled anew for every store.
/// </remarks>
internal static class FieldSetters
{
    // The same for every game, which may look types up on threads of their own.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>?> Cache = new();

    private static readonly MethodInfo PropertySetter =
        typeof(FieldSetters).GetMethod(nameof(ForProperty), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static readonly MethodInfo FieldSetter =
        typeof(FieldSetters).GetMethod(nameof(ForField), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// Null unless the name is that of a public property or of a data field, holding a float, an int or a bool.
    /// </summary>
    public static Action<Component, float>? Of(Type type, string name)
    {
        if (!Cache.TryGetValue((type, name), out var setter))
            Cache[(type, name)] = setter = Make(type, name);
        return setter;
    }

    internal static bool IsOn(float value) => value >= 0.5f;

    private static Action<Component, float>? Make(Type type, string name)
    {
        var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public)?.GetSetMethod();
        var field = Array.Find(SerializedMembers.Of(type), member => member.Name == name)?.Field;
        var valueType = property?.GetParameters()[0].ParameterType ?? field?.FieldType;
        if (valueType != typeof(float) && valueType != typeof(int) && valueType != typeof(bool))
            return null;

        var maker = property is null
            ? FieldSetter.MakeGenericMethod(valueType)
            : PropertySetter.MakeGenericMethod(type, valueType);
        return (Action<Component, float>)maker.Invoke(null, [(object?)property ?? field])!;
    }

    private static Action<Component, float> ForProperty<TComponent, TValue>(MethodInfo setter) where TComponent : Component
    {
        var set = setter.CreateDelegate<Action<TComponent, TValue>>();
        var convert = Converter<TValue>();
        return (component, value) => set((TComponent)component, convert(value));
    }

    private static Action<Component, float> ForField<TValue>(FieldInfo field) where TValue : struct
    {
        var convert = Converter<TValue>();
        object box = default(TValue);
        return (component, value) =>
        {
            Unsafe.Unbox<TValue>(box) = convert(value);
            field.SetValue(component, box);
        };
    }

    private static Func<float, TValue> Converter<TValue>() => (Func<float, TValue>)(object)(
        typeof(TValue) == typeof(int) ? (Func<float, int>)Maths.RoundToInt
        : typeof(TValue) == typeof(bool) ? (Func<float, bool>)IsOn
        : static (float value) => value);
}
