using Quil.ToolKit.Logging.Core.Interfaces;

namespace Quil.ToolKit.Logging.Core.Inject;

/// <summary>Copies the container's log targets and filters into the kernel, early in the start-up.</summary>
public sealed class StaticSystemInstaller : IInitializable
{
    private List<ILoggerTarget> loggerTargets = [];
    private List<ILoggerFilter> loggerFilters = [];

    [Inject]
    public void Construct(List<ILoggerTarget> targets, List<ILoggerFilter> filters) =>
        (loggerTargets, loggerFilters) = (targets, filters);

    public void Initialize()
    {
        LoggerKernel.RegisterTargets(loggerTargets);
        LoggerKernel.RegisterFilters(loggerFilters);
    }
}
