using System.Reflection;
using System.Runtime.ExceptionServices;
using Autofac;
using Autofac.Core;

namespace Quil.Engine;

public sealed partial class Container
{
    private const int DeepestDependency = 64;

    /// <summary>The forms of a list that all the bindings answer: a list is made from their array, which is the others.</summary>
    private static readonly Type[] Sequences =
        [typeof(List<>), typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>)];

    private int depth;

    /// <summary>The instance of the last binding for the type. A list or array type gives all bindings of its element.</summary>
    public T Resolve<T>(string? id = null)
        where T : class => TryResolve<T>(id) ?? throw Unbound(typeof(T), id, null);

    public T? TryResolve<T>(string? id = null)
        where T : class => (T?)Find(typeof(T), id, null);

    /// <summary>The instances of all bindings for the type, in the order they were bound.</summary>
    public List<T> ResolveAll<T>(string? id = null) => Resolve<List<T>>(id);

    /// <summary>Constructs and injects a type that need not be bound. Each argument fills the first parameter it fits.</summary>
    public T Create<T>(params object[] arguments)
        where T : class
    {
        var instance = (T)Construct(typeof(T), [.. arguments]);
        Inject(instance);
        return instance;
    }

    /// <summary>Fills the members marked with <see cref="InjectAttribute"/>.</summary>
    public void Inject(object target)
    {
        var type = target.GetType();
        var plan = InjectionPlan.Of(type);
        foreach (var field in plan.Fields)
            field.SetValue(target, Supply(field.FieldType, field.GetCustomAttribute<InjectAttribute>(), type));

        foreach (var method in plan.Methods)
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(method, type, []), null);
    }

    /// <summary>Injects every component of an object and of its descendants, active or not.</summary>
    public void Inject(SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            Inject(component);
    }

    internal object Construct(Type type, List<object> given)
    {
        var constructor = InjectionPlan.ConstructorOf(type);
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(constructor, type, given), null);
    }

    private object?[] ArgumentsFor(MethodBase method, Type consumer, List<object> given) =>
        Array.ConvertAll(method.GetParameters(), parameter =>
        {
            if (given.Find(parameter.ParameterType.IsInstanceOfType) is { } argument)
            {
                given.Remove(argument);
                return argument;
            }

            var marker = parameter.GetCustomAttribute<InjectAttribute>();
            return parameter.HasDefaultValue
                ? Find(parameter.ParameterType, marker?.Id, consumer) ?? parameter.DefaultValue
                : Supply(parameter.ParameterType, marker, consumer);
        });

    private object? Supply(Type type, InjectAttribute? marker, Type consumer) =>
        Find(type, marker?.Id, consumer) ?? (marker is { Optional: true } ? null : throw Unbound(type, marker?.Id, consumer));

    private object? Find(Type type, string? id, Type? consumer)
    {
        if (type == typeof(Container))
            return this;

        if (type.IsArray)
            return All(type.GetElementType()!, id);

        if (type.IsGenericType && Sequences.Contains(type.GetGenericTypeDefinition()))
        {
            var all = All(type.GenericTypeArguments[0], id);
            return type.IsInstanceOfType(all) ? all : Activator.CreateInstance(type, all);
        }

        return Find(Binding.ServiceOf(type, id), consumer);
    }

    private object? Find(Service service, Type? consumer)
    {
        try
        {
            return ++depth <= DeepestDependency
                ? Scope.ResolveOptionalService(service, new TypedParameter(typeof(Type), consumer))
                : throw new ContainerException($"{service} depends on itself.");
        }
        catch (DependencyResolutionException wrapper) when (wrapper.InnerException is { } cause)
        {
            // The caller wants to see what the constructor or factory threw, not a wrapper for every level.
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>The instances of every binding for the type here and in the containers above, in the order bound.</summary>
    private Array All(Type contract, string? id)
    {
        // Before the build the contracts are not all known yet.
        _ = Scope;
        var serving = Lineage().Reverse().SelectMany(container => container.bindings)
            .Where(binding => binding.Serves(contract, id))
            .ToList();
        var instances = Array.CreateInstance(contract, serving.Count);
        for (var i = 0; i < serving.Count; i++)
            instances.SetValue(InstanceOf(serving[i]), i);

        return instances;
    }

    private IEnumerable<Container> Lineage()
    {
        for (var container = this; container is not null; container = container.parent)
            yield return container;
    }

    private static ContainerException Unbound(Type type, string? id, Type? consumer) =>
        new($"Nothing is bound to {type}{(id is null ? "" : $" with the id \"{id}\"")}"
            + (consumer is null ? "." : $", which {consumer} needs."));
}
