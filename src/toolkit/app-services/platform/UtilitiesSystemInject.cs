/*
 * Chooses which IApplicationInstallInfo the container gives out: the one that asks the device or
 * the simulated one. Each method returns the same object, so calls can be chained.
 */
namespace Quil.ToolKit.Utilities.System.Inject;

/// <summary>Binds the test for installed apps.</summary>
public sealed class UtilitiesSystemInject(Container container)
{
    public UtilitiesSystemInject BindApplicationInstallInfo() => Bind<ApplicationInstallInfo>();

    public UtilitiesSystemInject BindInstalledInfo() => BindApplicationInstallInfo();

    public UtilitiesSystemInject BindSimulatedApplicationInfo() => Bind<SimulatedApplicationInfo>();

    private UtilitiesSystemInject Bind<T>() where T : class, IApplicationInstallInfo
    {
        // Binding the interfaces too lets consumers ask for IApplicationInstallInfo without
        // knowing the class.
        container.Bind<T>().AndInterfaces().Single();
        return this;
    }
}

/// <summary>The entry to <see cref="UtilitiesSystemInject"/>.</summary>
public static class UtilitiesSystemInjectExtension
{
    public static UtilitiesSystemInject DiApplicationInstallInfo(this Container container) => new(container);
}
