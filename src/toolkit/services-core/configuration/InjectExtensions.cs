/*
 * Registers the services through which code gets configuration documents as typed options.
 */
using Quil.ToolKit.AnalyticsKeys;

namespace Quil.ToolKit.Core.Configuration.Inject;

/// <summary>Binds the configuration source and typed options.</summary>
public static class InjectExtensions
{
    public static Container Configure<T>(this Container container, AnalyticsKey key, T? defaultValue = null)
        where T : class
    {
        // The source is resolved inside the factory method, not during this call, so it need not
        // be bound yet when Configure runs.
        container.Bind<IOptions<T>>()
            .FromMethod(_ => new Options<T>(container.Resolve<IConfigurationSource>(), key, defaultValue))
            .Single();
        return container;
    }

    public static Container BindConfigurationSource(this Container container)
    {
        container.Bind<IConfigurationSource>().To<ConfigurationSource>().Single();
        container.Bind<IConfigurationProvider>().FromInstance(new RemoteSettingsProvider());
        return container;
    }
}
