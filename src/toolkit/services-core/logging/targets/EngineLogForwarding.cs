using Quil.ToolKit.Logging.Core.Targets.Extensions;

namespace Quil.ToolKit.Logging.Core;

/// <summary>Sends the engine's own messages through the kernel, so that the same filters hold for them.</summary>
public sealed class EngineLogForwarding : ILogHandler
{
    private static readonly ILog LogInstance = LogFactory.CreateFor<EngineLogForwarding>();

    public void LogFormat(LogType type, EngineObject? context, string format, params object?[] arguments) =>
        LogInstance.LogFormat(type.ToLogger(), format, null, arguments);

    public void LogException(Exception exception, EngineObject? context) => LogInstance.Error(exception);
}
