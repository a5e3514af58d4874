namespace Quil.ToolKit.Logging.Core;

/// <summary>Hands out the one logger of each source type and tag.</summary>
public static class LogFactory
{
    public static ILog Create(Type source, string? tag = null) => LoggerKernel.For(source, tag);

    public static ILog CreateFor<T>(string? tag = null) => LoggerKernel.For(typeof(T), tag);
}
