using Autofac;
using Autofac.Builder;
using Autofac.Core;

namespace Quil.Engine;

/// <summary>
/// Services by type. Installers bind them; constructors and members marked <see cref="InjectAttribute"/> get them.
/// </summary>
/// <remarks>There is one for the project, and under it one for a scene that has a <see cref="SceneContext"/>.</remarks>
public sealed partial class Container(Container? parent = null) : IDisposable
{
    private readonly Container? parent = parent;
    private readonly List<Binding> bindings = [];
    private ILifetimeScope? scope;

    /// <summary>What the project's container is made from, in this order, just before the first scene loads.</summary>
    public static List<Installer> ProjectInstallers => Game.Installers;

    public static Container Project
    {
        get
        {
            var game = Game;
            if (game.Project is null)
            {
                var project = game.Project = new();
                Application.Stopped += project.Dispose;
                project.Install(ProjectInstallers).Build().Initialize();
            }

            return game.Project;
        }
    }

    /// <summary>The active scene's container, or the project's when the scene has none.</summary>
    public static Container Current => OfScene ?? Project;

    internal static Container? OfScene { get => Game.OfScene; set => Game.OfScene = value; }

    private static State Game => GameInstance.Current.Get<State>();

    private ILifetimeScope Scope =>
        scope ?? throw new ContainerException("Nothing can be resolved until the installers are done.");

    /// <summary>Has the container's code compiled on another thread, for a host that is about to wait for its window.</summary>
    public static Task WarmUp() => Task.Run(static () =>
    {
        // Sources and no constructors, so that nothing shared with the main thread is touched.
        using var rehearsal = new Container();
        rehearsal.Bind<string>().FromInstance("").NonLazy();
        rehearsal.Build().ResolveAll<string>();
    });

    /// <summary>Adds a binding. Of several for one type the last answers, and a list gets them all.</summary>
    public Binding<T> Bind<T>() where T : class
    {
        if (scope is not null)
            throw new ContainerException($"{typeof(T).Name} is bound too late: the container is built.");

        var binding = new Binding<T>(this);
        bindings.Add(binding);
        return binding;
    }

    public Container Install(params IEnumerable<Installer> installers)
    {
        foreach (var installer in installers)
        {
            installer.Container = this;
            installer.InstallBindings();
        }

        return this;
    }

    /// <summary>Ends the binding, and makes the instances that do not wait for a request.</summary>
    public Container Build()
    {
        if (parent is null)
        {
            // Lists are gathered here, so the container needs none of the adapters that answer for forms like
            // Lazy<T> or Func<T>, each of which a new request would otherwise ask in turn.
            var builder = new ContainerBuilder();
            Register(builder);
            scope = builder.Build(ContainerBuildOptions.ExcludeDefaultModules);
        }
        else
        {
            scope = parent.Scope.BeginLifetimeScope(Register);
        }

        foreach (var binding in bindings.Where(binding => binding.IsEager))
            InstanceOf(binding);

        return this;
    }

    /// <summary>Makes this container's own <see cref="IInitializable"/> services, and then starts them in their order.</summary>
    public Container Initialize()
    {
        var services = bindings.Where(binding => binding.Contracts.Contains(typeof(IInitializable)))
            .OrderBy(binding => binding.Order)
            .Select(InstanceOf)
            .Distinct()
            .ToList();
        foreach (var service in services)
            ((IInitializable)service).Initialize();

        return this;
    }

    /// <summary>A copy of a template, injected before any of its components is created.</summary>
    public SceneObject Clone(SceneObject template, Transform? parent = null) => template.Clone(parent, prepare: Inject);

    /// <summary>Disposes the single instances that this container constructed.</summary>
    public void Dispose()
    {
        if (OfScene == this)
            OfScene = null;

        scope?.Dispose();
    }

    internal Component CreateSleepingComponent(Type type, string objectName)
    {
        var host = new SceneObject(objectName);
        host.SetActive(false);
        if (parent is null)
            host.KeepAcrossScenes();

        return host.Add(type);
    }

    private void Register(ContainerBuilder builder) => bindings.ForEach(binding => binding.RegisterIn(builder));

    private object InstanceOf(Binding binding) => Find(new KeyedService(binding, typeof(object)), consumer: null)!;

    /// <summary>The game's containers, and what its project's is made from.</summary>
    private sealed class State
    {
        public readonly List<Installer> Installers = [];
        public Container? Project;
        public Container? OfScene;
    }
}
