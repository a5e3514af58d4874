using Quil.ToolKit.Logging.Core.Enums;
using Quil.ToolKit.Logging.Core.Filters;
using Quil.ToolKit.Logging.Core.Interfaces;
using Quil.ToolKit.Logging.Core.Targets;

namespace Quil.ToolKit.Logging.Core.Inject;

/// <summary>The way in to <see cref="LoggerInject"/>.</summary>
public static class LoggingInjectExtension
{
    public static LoggerInject DiLogger(this Container container) => new(container);
}

/// <summary>Binds loggers, filters and targets. The last two reach the kernel only with <see cref="InitLogger"/>.</summary>
public sealed class LoggerInject(Container container)
{
    private const int InitOrder = -20;

    public Container Container { get; } = container;

    /// <summary>Whoever asks for an <see cref="ILog"/> gets a new one under its own type.</summary>
    public LoggerInject BindLoggerFactory() =>
        Then(Container.Bind<ILog>().FromConsumer(consumer => new LogSystem(consumer ?? typeof(Container), tag: null)));

    public LoggerInject BindFilter(ILoggerFilter filter) => Then(Container.Bind<ILoggerFilter>().FromInstance(filter));

    public LoggerInject BindFilter<T>() where T : ILoggerFilter => Then(Container.Bind<ILoggerFilter>().To<T>().Single());

    /// <summary>Drops the lines below a level.</summary>
    public LoggerInject BindReleaseFilter(LogLevel releaseFilterLogLevel) =>
        BindFilter(new FuncFilter((level, _, _, _) => level >= releaseFilterLogLevel));

    public LoggerInject BindReleaseFilter(ILoggerFilter filter) => BindFilter(filter);

    public LoggerInject BindReleaseFilter<T>() where T : ILoggerFilter => BindFilter<T>();

    public LoggerInject BindEngineLogTarget() => Then(Container.Bind<ILoggerTarget>().To<EngineLogTarget>().Single());

    public LoggerInject InitLogger() =>
        BindLoggerFactory().Then(Container.Bind<StaticSystemInstaller>().AndInterfaces().Single().InitOrder(InitOrder));

    private LoggerInject Then(Binding _) => this;
}
