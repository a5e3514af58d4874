using System.Collections;
using System.Reflection;

namespace Quil.Engine;

/// <summary>Calls components' methods by name. Each pair of type and name is looked up once.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), Receiver[]> Receivers = [];

    /// <summary>A method that returns a routine has it started.</summary>
    public static void Deliver(Component target, string name, object? argument)
    {
        if (!target.IsDying && Call(target, name, argument) is IEnumerator steps && target is Behaviour host)
            host.StartRoutine(steps);
    }

    public static object? Call(Component target, string name, object? argument)
    {
        if (Choose(ReceiversOf(target.GetType(), name), argument) is not { } receiver)
            return null;

        try
        {
            return receiver.Parameter is null ? receiver.Invoker.Invoke(target) : receiver.Invoker.Invoke(target, argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, target);
            return null;
        }
    }

    /// <summary>The type of the parameter that the component's method of this name takes, if it takes one.</summary>
    public static Type? ParameterOf(Component target, string name) =>
        Array.Find(ReceiversOf(target.GetType(), name), static receiver => receiver.Parameter is not null)?.Parameter;

    private static Receiver? Choose(Receiver[] candidates, object? argument)
    {
        Receiver? plain = null;
        foreach (var candidate in candidates)
        {
            if (candidate.Parameter is null)
                plain ??= candidate;
            else if (candidate.Parameter.IsInstanceOfType(argument))
                return candidate;
        }

        return plain;
    }

    private static Receiver[] ReceiversOf(Type type, string name)
    {
        if (!Receivers.TryGetValue((type, name), out var found))
            Receivers[(type, name)] = found = [.. Search(type, name)];

        return found;
    }

    // The engine's own methods are out of reach: a message named "Destroy" must not destroy every component.
    private static bool IsInReach(Type owner) =>
        owner.Assembly != typeof(Component).Assembly || owner == typeof(StateMachinePointerEvents);

    private static IEnumerable<Receiver> Search(Type type, string name)
    {
        for (var owner = type; IsInReach(owner); owner = owner.BaseType!)
        {
            foreach (var method in owner.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>())
            {
                if (method.Name == name && !method.IsGenericMethod && method.GetParameters() is { Length: <= 1 } parameters)
                    yield return new(MethodInvoker.Create(method), parameters.FirstOrDefault()?.ParameterType);
            }
        }
    }

    private sealed record Receiver(MethodInvoker Invoker, Type? Parameter);
}
