using System.Reflection;
using System.Reflection.Emit;

namespace Quil.Engine;

/// <summary>Compiles, once for each, the code that stores an animated number in a component without boxing it.</summary>
internal static class FieldSetters
{
    private static readonly Dictionary<(Type, string), Action<Component, float>?> Cache = [];

    /// <summary>
    /// Null unless the name is that of a public property or of a data field, holding a float, an int or a bool.
    /// </summary>
    public static Action<Component, float>? Of(Type type, string name)
    {
        if (!Cache.TryGetValue((type, name), out var setter))
            Cache[(type, name)] = setter = Compile(type, name);
        return setter;
    }

    private static Action<Component, float>? Compile(Type type, string name)
    {
        var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public)?.GetSetMethod();
        var field = Array.Find(SerializedMembers.Of(type), member => member.Name == name)?.Field;
        var valueType = property?.GetParameters()[0].ParameterType ?? field?.FieldType;
        if (valueType != typeof(float) && valueType != typeof(int) && valueType != typeof(bool))
            return null;

        var method = new DynamicMethod(name, null, [typeof(Component), typeof(float)], typeof(FieldSetters),
            skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Ldarg_1);
        if (valueType == typeof(int))
            code.Emit(OpCodes.Call, ((Func<float, int>)Maths.RoundToInt).Method);
        else if (valueType == typeof(bool))
            code.Emit(OpCodes.Call, ((Func<float, bool>)IsOn).Method);

        if (property is not null)
            code.Emit(OpCodes.Callvirt, property);
        else
            code.Emit(OpCodes.Stfld, field!);

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, float>>();
    }

    internal static bool IsOn(float value) => value >= 0.5f;
}
