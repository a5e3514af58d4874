using System.Reflection;
using System.Runtime.Loader;

namespace Glyphora.Tests;

/// <summary>A second copy of our assemblies, and so of all their static state. Packages stay shared.</summary>
internal sealed class Sandbox() : AssemblyLoadContext(nameof(Sandbox))
{
    /// <summary>Runs a test in a new sandbox, on a thread that is its game's main thread from start to end.</summary>
    public static Task Run(Type testClass, MethodInfo method, object?[] arguments) => Task.Factory.StartNew(
        () => new Sandbox().Enter(testClass, method, arguments),
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    protected override Assembly? Load(AssemblyName name) =>
        name.Name?.Split('.')[0] is "Quil" or "Glyphora" or "glyphora"
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;

    private static object? Call(MethodBase method, object target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private void Enter(Type testClass, MethodInfo method, object?[] arguments)
    {
        using var reflection = EnterContextualReflection();
        var type = Twin(testClass);
        var test = Activator.CreateInstance(type)!;
        var body = type.GetMethods()
            .Single(candidate => candidate.MetadataToken == method.MetadataToken && candidate.Name == method.Name);
        var run = type.GetMethod(nameof(GameTest.Run), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Action)])!;
        Call(run, test, () => (Call(body, test, [.. arguments.Select(Carry)]) as Task)?.GetAwaiter().GetResult());
    }

    private Type Twin(Type type) => Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, throwOnError: true)!;

    private object? Carry(object? argument)
    {
        switch (argument)
        {
            case Enum value:
                return Enum.ToObject(Twin(value.GetType()), value);
            case Type type:
                return Twin(type);
            case Array source:
                var copy = Array.CreateInstance(Twin(source.GetType().GetElementType()!), source.Length);
                for (var i = 0; i < source.Length; i++)
                    copy.SetValue(Carry(source.GetValue(i)), i);
                return copy;
            default:
                return argument;
        }
    }
}
