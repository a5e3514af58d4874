/*
 * Registers AppState as a single component that is created without waiting for a first request,
 * which lets its start-up run unprompted; nothing is bound until BindAppState is called on the
 * wrapper.
 */
namespace Quil.ToolKit.ApplicationState.Inject;

/// <summary>Binds the application state.</summary>
public sealed class AppStateInject(Container container)
{
    public Container Container { get; } = container;

    public AppStateInject BindAppState()
    {
        Container.Bind<AppState>().AndInterfaces().FromNewComponent("_autoGlobal_AppState").Single().NonLazy();
        return this;
    }
}

/// <summary>The entry to <see cref="AppStateInject"/>.</summary>
public static class AppStateInjectExtension
{
    public static AppStateInject DiAppState(this Container container) => new(container);
}
