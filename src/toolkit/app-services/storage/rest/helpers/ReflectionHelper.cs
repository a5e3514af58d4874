/*
 * Looks up public members, inherited ones included, on the runtime type of the target. Names are
 * case-sensitive, an unknown one gives null or false, and a null target throws.
 */
using System.Reflection;

namespace Quil.ToolKit.StorageServices.RestClient.Helpers;

/// <summary>The public members of an object, by name.</summary>
public static class ReflectionHelper
{
    public static PropertyInfo? GetProperty(object target, string name) => target.GetType().GetProperty(name);
    public static bool HasProperty(object target, string name) => GetProperty(target, name) != null;
    public static FieldInfo? GetField(object target, string name) => target.GetType().GetField(name);
    public static bool HasField(object target, string name) => GetField(target, name) != null;
}
