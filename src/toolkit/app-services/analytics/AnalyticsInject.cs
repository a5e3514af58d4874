/*
 * Lets the container create the single AnalyticsServiceInstance without waiting for a request, and
 * expose it under its interfaces, IInitializable among them, which starts analytics.
 */
namespace Quil.ToolKit.Analytics.Inject;

/// <summary>Binds the analytics services.</summary>
public sealed class AnalyticsInject(Container container)
{
    public Container Container { get; } = container;

    public AnalyticsInject InitializeAnalytics()
    {
        Container.Bind<AnalyticsServiceInstance>().AndInterfaces().Single().NonLazy();
        return this;
    }
}

/// <summary>The entry to <see cref="AnalyticsInject"/>.</summary>
public static class AnalyticsInjectExtension
{
    public static AnalyticsInject DiAnalytics(this Container container) => new(container);
}
