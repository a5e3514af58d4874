namespace Quil.ToolKit.Firebase.Inject;

/// <summary>Binds the start-up of the outside services.</summary>
public static class InjectExtensions
{
    public static Container BindFirebaseService(this Container container)
    {
        container.Bind<OutdatedSystemInstaller>().AndInterfaces().Single().NonLazy().InitOrder(100);
        return container;
    }
}

/// <summary>Starts the dependency check, after every client has had the chance to wait for it.</summary>
public sealed class OutdatedSystemInstaller : IInitializable
{
    public void Initialize() => FirebaseBootstrap.Configure();
}
