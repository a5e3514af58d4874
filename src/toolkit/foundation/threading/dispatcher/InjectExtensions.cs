namespace Quil.ToolKit.Core.Engine.Threading.Dispatcher.Inject;

/// <summary>Puts the dispatcher into a container.</summary>
public static class InjectExtensions
{
    /// <summary>It comes into being when something first asks for it or for the routine runner.</summary>
    public static void BindEngineDispatcher(this Container container) =>
        container.Bind<EngineDispatcher>().AndInterfaces().FromNewComponent().Single();
}
