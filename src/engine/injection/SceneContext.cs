namespace Quil.Engine;

/// <summary>
/// Gives its scene a container of its own, under the project's. Without one, a scene is injected from the project's.
/// </summary>
public sealed class SceneContext : Component
{
    public List<Installer> Installers { get; } = [];

    /// <summary>False leaves it to someone to call <see cref="Run"/>.</summary>
    public bool AutoRun { get; set; } = true;

    public Container? Container { get; private set; }

    /// <summary>Installs and starts the container, unless that has been done.</summary>
    public void Run()
    {
        if (Container is null)
            Install().Initialize();
    }

    /// <summary>
    /// Injects a scene's objects while they are still inert. Its own container, if any, is yet to be initialized.
    /// </summary>
    internal static Container? InjectScene(SceneObject stage)
    {
        var own = stage.GetInChildren<SceneContext>(includeInactive: true) is { AutoRun: true } context
            ? context.Install()
            : null;
        foreach (var component in stage.GetAllInChildren<Component>(includeInactive: true))
        {
            if (!InjectionPlan.Of(component.GetType()).IsEmpty)
                Guard.Run(component, static target => Container.Current.Inject(target));
        }

        return own;
    }

    protected override void OnRelease() => Container?.Dispose();

    private Container Install()
    {
        Container.OfScene = Container = new(Container.Project);
        return Container.Install(Installers).Build();
    }
}
