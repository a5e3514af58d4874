using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quil.Engine;

/// <summary>Calls components' methods by name. Each pair of type and name is looked up once.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The same for every game, which may look types up on threads of their own.
    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> Receivers = new();

    private static readonly MethodInfo PlainBinder =
        typeof(Messages).GetMethod(nameof(BindPlain), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static readonly MethodInfo ArgumentBinder =
        typeof(Messages).GetMethod(nameof(BindWithArgument), BindingFlags.Static | BindingFlags.NonPublic)!;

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
            return receiver.Call(target, argument);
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
                {
                    var parameter = parameters.FirstOrDefault()?.ParameterType;
                    yield return new(Bind(method, parameter), parameter);
                }
            }
        }
    }

    /// <summary>
    /// A delegate straight to the method where the types allow one. Reflection would compile a stub of its own at the
    /// method's second call, a pause in the middle of a frame the first time a pointer reaches each kind of button.
    /// </summary>
    private static Func<Component, object?, object?> Bind(MethodInfo method, Type? parameter)
    {
        var returns = method.ReturnType;
        if ((returns == typeof(void) || IsReference(returns)) && (parameter is null || IsReference(parameter)))
        {
            var binder = parameter is null
                ? PlainBinder.MakeGenericMethod(method.DeclaringType!)
                : ArgumentBinder.MakeGenericMethod(method.DeclaringType!, parameter);
            return binder.CreateDelegate<Func<MethodInfo, Func<Component, object?, object?>>>()(method);
        }

        var invoker = MethodInvoker.Create(method);
        return parameter is null
            ? (target, _) => invoker.Invoke(target)
            : (target, argument) => invoker.Invoke(target, argument);
    }

    private static bool IsReference(Type type) => type.IsClass || type.IsInterface;

    private static Func<Component, object?, object?> BindPlain<TOwner>(MethodInfo method)
        where TOwner : Component
    {
        if (method.ReturnType == typeof(void))
        {
            var act = method.CreateDelegate<Action<TOwner>>();
            return (target, _) =>
            {
                act((TOwner)target);
                return null;
            };
        }

        var call = method.CreateDelegate<Func<TOwner, object?>>();
        return (target, _) => call((TOwner)target);
    }

    private static Func<Component, object?, object?> BindWithArgument<TOwner, TArgument>(MethodInfo method)
        where TOwner : Component
        where TArgument : class
    {
        if (method.ReturnType == typeof(void))
        {
            var act = method.CreateDelegate<Action<TOwner, TArgument>>();
            return (target, argument) =>
            {
                act((TOwner)target, (TArgument)argument!);
                return null;
            };
        }

        var call = method.CreateDelegate<Func<TOwner, TArgument, object?>>();
        return (target, argument) => call((TOwner)target, (TArgument)argument!);
    }

    private sealed record Receiver(Func<Component, object?, object?> Call, Type? Parameter);
}
