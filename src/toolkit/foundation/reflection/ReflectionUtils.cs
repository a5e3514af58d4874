using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;

namespace Quil.ToolKit.Core.Common.Utils;

/// <summary>A loaded assembly with all its types.</summary>
public sealed record CachedAssemblyInfo(Assembly Assembly, Type[] Types);

/// <summary>Finds types and methods by name, and describes types.</summary>
public static class ReflectionUtils
{
    private static State Game => GameInstance.Current.Get<State>();

    public const BindingFlags AnyMember =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The assemblies that were loaded when this was first read.</summary>
    public static IReadOnlyList<CachedAssemblyInfo> AssemblyInfos =>
        Game.AssemblyInfos ??= [.. VisibleAssemblies().Select(assembly => new CachedAssemblyInfo(assembly, TypesOf(assembly)))];

    public static Type? FindType(string name, bool ignoreCase = false) => FindType(name, null, ignoreCase);

    /// <summary>The first type of that full name that the predicate accepts.</summary>
    public static Type? FindType(string name, Func<Type, bool>? predicate, bool ignoreCase = false) => AssemblyInfos
        .Select(info => string.IsNullOrEmpty(name) ? null : info.Assembly.GetType(name, throwOnError: false, ignoreCase))
        .FirstOrDefault(type => type != null && (predicate?.Invoke(type) ?? true));

    public static IEnumerable<Type> FindTypes(Func<Type, bool> predicate)
    {
        foreach (var type in AssemblyInfos.SelectMany(info => info.Types).Where(predicate))
            yield return type;
    }

    public static IEnumerable<Type> GetSubclasses(Type baseType) => FindTypes(type => type.IsSubclassOf(baseType));
    public static IEnumerable<Type> GetSubclasses<T>() => GetSubclasses(typeof(T));

    /// <summary>The members of an enumeration, in the order of their values taken as unsigned.</summary>
    public static (string Name, long Value)[] GetEnumItems(Type enumType) =>
        [.. Enum.GetNames(enumType).Zip(Enum.GetValuesAsUnderlyingType(enumType).Cast<object>().Select(Widen))];

    /// <summary>The short name with its generic arguments, as source code would write it.</summary>
    public static string GetSourceStyleName(Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(GetSourceStyleName))}>"
        : type.Name;

    /// <summary>Null when there is no such method or it does not fit the signature, as in all the other forms.</summary>
    public static T? GetDelegate<T>(MethodInfo? methodInfo) where T : Delegate =>
        methodInfo == null ? null : (T?)Delegate.CreateDelegate(typeof(T), methodInfo, throwOnBindFailure: false);

    public static T? GetDelegate<T>(MethodInfo? methodInfo, object target) where T : Delegate =>
        methodInfo == null ? null : (T?)Delegate.CreateDelegate(typeof(T), target, methodInfo, throwOnBindFailure: false);

    public static T? GetDelegate<T>(object target, string name, BindingFlags bindingflags) where T : Delegate
    {
        var method = target.GetType().GetMethod(name, bindingflags);
        return method is { IsStatic: true } ? GetDelegate<T>(method) : GetDelegate<T>(method, target);
    }

    public static T? GetDelegate<T>(object target, string name, bool ignoreCase = false) where T : Delegate =>
        GetDelegate<T>(target, name, AnyMemberFlags(ignoreCase));

    public static T? GetDelegate<T>(Type type, string name, BindingFlags bindingflags) where T : Delegate =>
        GetDelegate<T>(type.GetMethod(name, bindingflags));

    public static T? GetDelegate<T>(Type type, string name, bool ignoreCase = false) where T : Delegate =>
        GetDelegate<T>(type, name, AnyMemberFlags(ignoreCase));

    private static BindingFlags AnyMemberFlags(bool ignoreCase) => ignoreCase ? AnyMember | BindingFlags.IgnoreCase : AnyMember;

    private static long Widen(object value) =>
        value is ulong bits ? (long)bits : Convert.ToInt64(value, CultureInfo.InvariantCulture);

    // A process that loads a copy of the game in a load context of its own sees only its own copy's types, and the runtime's.
    private static IEnumerable<Assembly> VisibleAssemblies() =>
        AssemblyLoadContext.GetLoadContext(typeof(ReflectionUtils).Assembly)!.Assemblies
            .Concat(AssemblyLoadContext.Default.Assemblies)
            .DistinctBy(assembly => assembly.FullName);

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partlyLoaded)
        {
            return [.. partlyLoaded.Types.OfType<Type>()];
        }
    }

    private sealed class State
    {
        public CachedAssemblyInfo[]? AssemblyInfos;
    }
}
