using System.Reflection;
using System.Runtime.Loader;

namespace Glyphora.Tests;

/// <summary>A second copy of our assemblies, and so of all their static state. Packages stay shared.</summary>
/// <remarks>
/// The copies are the build's ahead-of-time images. The runtime runs an image's compiled code only in the first context that
/// loads it from a given path, and compiles all of it again in every other, so each sandbox reaches the images through links
/// of its own.
/// </remarks>
internal sealed class Sandbox() : AssemblyLoadContext(nameof(Sandbox))
{
    private static readonly string Images = Path.Combine(AppContext.BaseDirectory, "precompiled");

    private readonly string links = Path.Combine(Path.GetTempPath(), $"glyphora-sandbox-{Guid.NewGuid():N}");

    /// <summary>Runs a test in a new sandbox, on a thread that is its game's main thread from start to end.</summary>
    public static Task Run(Type testClass, MethodInfo method, object?[] arguments) => Task.Factory.StartNew(
        () =>
        {
            var sandbox = new Sandbox();
            try
            {
                sandbox.Enter(testClass, method, arguments);
            }
            finally
            {
                // The images stay mapped once loaded; only their names go.
                if (Directory.Exists(sandbox.links))
                    Directory.Delete(sandbox.links, recursive: true);
            }
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name?.Split('.')[0] is not ("Quil" or "Glyphora" or "glyphora"))
            return null;

        // The tests themselves are compiled at first call, as they always were: compiled ahead of time, a call that ends a
        // method leaves no frame of its caller in a stack trace, and some tests look for theirs.
        if (name.Name == typeof(Sandbox).Assembly.GetName().Name)
            return LoadFromAssemblyPath(typeof(Sandbox).Assembly.Location);

        var link = Path.Combine(Directory.CreateDirectory(links).FullName, name.Name + ".dll");
        if (!File.Exists(link))
            File.CreateSymbolicLink(link, Path.Combine(Images, name.Name + ".dll"));
        return LoadFromAssemblyPath(link);
    }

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
